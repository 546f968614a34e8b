using System.Runtime.CompilerServices;
using Jibworks.App.Boot.Placeholders;
using Jibworks.App.Installers;
using Jibworks.Cameras;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Rendering;
using Jibworks.Sfx;
using Jibworks.Ui.Kit;

namespace Jibworks.App.Boot;

/// <summary>
/// The four scenes: what each has authored (camera, canvas, content) and which installers compose it.
/// Installers run in the order listed; the scene settings come first because others read them.
/// </summary>
public static class GameScenes
{
    public static readonly SceneType[] BuildOrder =
        { SceneType.Bootstrap, SceneType.MainMenu, SceneType.Manufacture, SceneType.Construction };

    public static readonly Color MenuBackground = Color.FromHex("#27303a");

    /// <summary>The content of each scene; scenes whose own content has not landed show a placeholder.</summary>
    public static ISceneContent ContentOf(SceneType type) => type switch
    {
        SceneType.MainMenu => new PlaceholderContent(type, MenuBackground),
        SceneType.Manufacture => new GarageContent(),
        SceneType.Construction => new Jibworks.Construction.ConstructionContent(),
        _ => new PlaceholderContent(type, MenuBackground),
    };

    private static readonly ConditionalWeakTable<GameRuntime, DiContainer> Composed = new();

    /// <summary>
    /// The composition of the current game's scene on screen (tools and tests reach the scene's models through it).
    /// </summary>
    public static DiContainer? Current =>
        GameRuntime.Current is { } runtime && Composed.TryGetValue(runtime, out var container) ? container : null;

    public static DiContainer Compose(Scene scene, DiContainer global, SceneType type)
    {
        var container = ComposeScene(scene, global, type);
        if (GameRuntime.Current is { } runtime) Composed.AddOrUpdate(runtime, container);
        return container;
    }

    private static DiContainer ComposeScene(Scene scene, DiContainer global, SceneType type)
    {
        var canvas = UiKit.MainCanvas(scene);
        var installers = new List<Installer> { new ScenesInstaller(type), new UiInstaller(canvas) };
        if (type == SceneType.Bootstrap)
        {
            installers.Add(new DeferredInstaller<PlayerInstaller>());
            installers.Add(new BootstrapInstaller());
            return SceneComposition.Compose(scene, global, installers.ToArray());
        }

        var content = ContentOf(type);
        var camera = CameraInstaller.CreateMainCamera(scene, content.Background);
        installers.Add(new DeferredInstaller<PlayerInstaller>());
        installers.Add(new GameFrameInstaller());
        installers.Add(new ErrorsInstaller());
        installers.Add(new Jibworks.Screenshots.ScreenshotsInstaller());
        installers.Add(new SfxInstaller());
        installers.Add(new CameraInstaller(camera));
        content.Build(scene, canvas, camera, installers);
        return SceneComposition.Compose(scene, global, installers.ToArray());
    }
}

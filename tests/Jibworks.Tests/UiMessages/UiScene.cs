using System.Numerics;
using Jibworks.Art.Catalog;
using Jibworks.App.Installers;
using Jibworks.Core.Settings;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui;
using Jibworks.Ui.Kit;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.UiMessages;

/// <summary>
/// Two scenes composed like the game's (main canvas, panel registry, error channel) over one registry that lives
/// for the whole run, on a 1280×720 screen with the game's sprites registered. Time advances in 1/60 s frames.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TempFolder _temp = new();

    public UiScene(params Prefab[] origins)
    {
        Runtime = TestRuntime.Create();
        Repository = new UiStaticRepository(origins);
        Global = new DiContainer("Global");
        Global.BindInstance(Repository);
        Global.BindInstance(new SettingsModel { Store = _temp.Store });
        Global.Complete();
        foreach (var name in new[] { "A", "B" })
            Runtime.Scenes.Register(name, scene =>
            {
                var canvas = UiKit.MainCanvas(scene);
                Container = SceneComposition.Compose(scene, Global, new UiInstaller(canvas), new ErrorsInstaller());
            });
        Runtime.Scenes.LoadNow("A");
    }

    public GameRuntime Runtime { get; }

    public DiContainer Global { get; }

    public DiContainer Container { get; private set; } = null!;

    public UiStaticRepository Repository { get; }

    public Scene Scene => Runtime.ActiveScene!;

    public Canvas MainCanvas => Container.Resolve<Canvas>();

    public void Load(string name) => Runtime.Scenes.LoadNow(name);

    public void Frames(int n = 1) => Runtime.Run(n, Frame);

    public void Wait(float seconds) => Frames(Math.Max(1, (int)MathF.Round(seconds / Frame)));

    /// <summary>A template placed straight into this scene with injection, as a scene author would place it.</summary>
    public T Place<T>(Prefab prefab, params object?[] args) where T : Component =>
        Container.InstantiatePrefab(prefab, MainCanvas.Transform, active: true, args).GetComponent<T>()!;

    public void Tap(RectTransform rt)
    {
        var r = rt.ScreenRect;
        Runtime.RawInput.PointerPosition = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Runtime.RawInput.PointerDown = true;
        Frames();
        Runtime.RawInput.PointerDown = false;
        Frames();
    }

    public int LogCount(string text) => TestLog.Count(text);

    public void Dispose()
    {
        Runtime.Shutdown();
        Global.Dispose();
        _temp.Dispose();
    }
}

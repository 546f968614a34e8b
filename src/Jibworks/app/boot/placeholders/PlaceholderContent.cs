using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.App.Boot.Placeholders;

/// <summary>Stand-in content: the scene's name and a way back, or the plain main menu.</summary>
public sealed class PlaceholderContent : ISceneContent
{
    private readonly SceneType _type;

    public PlaceholderContent(SceneType type, Color background)
    {
        _type = type;
        Background = background;
    }

    public Color Background { get; }

    public void Build(Scene scene, Canvas mainCanvas, Camera camera, List<Installer> installers)
    {
        // A plain orthographic camera until the level's follow rig lands.
        installers.Add(new Jibworks.Cameras.CameraMainMenuInstaller());
        installers.Add(new Jibworks.Cameras.CameraInteractionInstaller());
        // The level shows pointer arrows (its final cargo, its tutorial).
        if (_type == SceneType.Construction) installers.Add(new Jibworks.Ui.PointersInstaller());
        installers.Add(new PlaceholderSceneInstaller(_type, mainCanvas));
    }
}

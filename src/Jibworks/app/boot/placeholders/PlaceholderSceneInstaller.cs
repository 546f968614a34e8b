using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;

namespace Jibworks.App.Boot.Placeholders;

/// <summary>Stand-in content for scenes whose own content is not there yet, so every scene can be reached.</summary>
public sealed class PlaceholderSceneInstaller : Installer
{
    private readonly SceneType _type;
    private readonly Canvas _canvas;

    public PlaceholderSceneInstaller(SceneType type, Canvas canvas)
    {
        _type = type;
        _canvas = canvas;
    }

    public override void InstallBindings()
    {
        if (_type == SceneType.MainMenu)
            Container.Bind<MainMenuPlaceholder>().FromNewComponentOn(MainMenuPlaceholder.Build(_canvas)).AsSingle().NonLazy();
        else
            Container.Bind<ScenePlaceholder>().FromNewComponentOn(ScenePlaceholder.Build(_canvas, _type)).AsSingle().NonLazy();
    }
}

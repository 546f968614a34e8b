using Jibworks.App.Scenes;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;

namespace Jibworks.App.Installers;

/// <summary>First in every scene: which scene this is, scene switching and the loading bar.</summary>
public sealed class ScenesInstaller : Installer
{
    private readonly SceneType _sceneType;

    public ScenesInstaller(SceneType sceneType) => _sceneType = sceneType;

    public override void InstallBindings()
    {
        Container.BindInstance(new SceneSettings(_sceneType));
        Container.Bind<SceneModel>().AsSingle();
        Container.Bind<SceneLoaderController>().AsSingle().NonLazy();
    }
}

using Jibworks.Engine.Composition;

namespace Jibworks.Background;

/// <summary>
/// The background of a scene: the templates, a factory per type and the creator that makes this scene's one — the
/// main menu's always the same, a level's after its stage's mood.
/// </summary>
public sealed class BackgroundsInstaller : Installer
{
    private readonly bool _mainMenu;

    /// <param name="mainMenu">The main menu's fixed set; otherwise the stage map bound in the scene chooses.</param>
    public BackgroundsInstaller(bool mainMenu = false) => _mainMenu = mainMenu;

    public override void InstallBindings()
    {
        var repository = new BgStaticRepository();
        Container.BindInstance(repository);
        var units = Container.BindKeyedFactory<BgType, BgView.Settings, BgView>().WithInstaller<BgInstaller>();
        foreach (var prefab in repository.Prefabs) units.Add(prefab.View.BgType, prefab);
        Container.Bind<BgView.Factory>().AsSingle();
        if (_mainMenu)
            Container.BindInterfacesAndSelfTo<BgMainMenuCreatorController>().AsSingle().NonLazy();
        else
            Container.BindInterfacesAndSelfTo<BgCreatorController>().AsSingle().NonLazy();
    }
}

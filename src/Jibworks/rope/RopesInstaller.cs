using Jibworks.Engine.Composition;
using Jibworks.Rope.Templates;

namespace Jibworks.Rope;

/// <summary>
/// What every scene with ropes has (garage, level, main menu): the rope templates, a factory per rope type,
/// the bone factory, the registry and the break observer. It also sets the scene's physics up for chains.
/// </summary>
public sealed class RopesInstaller : Installer
{
    public override void InstallBindings()
    {
        var repository = new RopesStaticRepository();
        Container.BindInstance(repository);

        var ropes = Container.BindKeyedFactory<Core.Types.RopeType, RopeInstaller.Settings, RopeView>().WithInstaller<RopeInstaller>();
        foreach (var prefab in repository.Prefabs) ropes.Add(prefab.View.RopeType, prefab);
        Container.Bind<RopeView.Factory>().AsSingle();

        Container.BindFactory<BoneInstaller.Settings, BoneView>(BoneTemplate.Prefab).WithInstaller<BoneInstaller>();
        Container.Bind<BoneView.Factory>().AsSingle();

        Container.Bind<RopeRepository>().AsSingle();
        Container.BindInstance(this);
        Container.Bind<RopeObserver>().AsSingle();

        if (Container.Scene != null) RopePhysics.Apply(Container.Scene.Physics);
    }
}

/*
 * Composes money pickups at two levels. CollectablesInstaller registers the factory and the stage
 * builder, the builder creates one unit per definition in the map, and MoneyCollectableInstaller
 * binds the parts inside each unit.
 */
using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Stage.Loading;
using Jibworks.Stage.Maps;

namespace Jibworks.Collectable;

/// <summary>One money collectable's composition: its life, its money and the trigger the crane meets.</summary>
public sealed class MoneyCollectableInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        // One life per unit: MoneyCollectController ends it on collection and checks it first, so
        // the money is paid once.
        Container.BindInterfacesAndSelfTo<CollectableController>().AsSingle();
        Container.Bind<MoneyCollectableView>().FromComponentOn(Root);
        // Binding the interfaces exposes the controller as ITriggerController for contacts and as
        // IInitializable, whose Initialize places the price tag. NonLazy creates it with the unit
        // instead of on first request.
        Container.BindInterfacesAndSelfTo<MoneyCollectController>().AsSingle().NonLazy();
        Container.Bind<TriggerView>().FromNewComponentOn(Root).NonLazy();
    }
}

/// <summary>A stage's money collectables: their factory and their builder.</summary>
public sealed class CollectablesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindFactory<CollectableDef, MoneyCollectableView>(MoneyCollectableTemplate.Prefab).WithInstaller<MoneyCollectableInstaller>();
        Container.Bind<IStageObjectBuilder>().To<CollectableBuilder>().AsSingle();
    }
}

public sealed class CollectableBuilder : IStageObjectBuilder
{
    private readonly UnitFactory<CollectableDef, MoneyCollectableView> _factory;

    public CollectableBuilder(UnitFactory<CollectableDef, MoneyCollectableView> factory) => _factory = factory;

    public void Build(StageBuildContext context)
    {
        var group = context.Group("Collectables");
        foreach (var def in context.Map.Collectables) context.Add(def, _factory.CreateUnder(group, def));
    }
}

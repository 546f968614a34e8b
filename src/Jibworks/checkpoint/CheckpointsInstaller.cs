/*
 * Registers what a stage needs to make its checkpoints and turns the map's definitions into scene
 * objects. The builder is bound as an IStageObjectBuilder, and its Build creates one view per
 * definition and adds the pair to the context.
 */
using Jibworks.Engine.Composition;
using Jibworks.Stage.Loading;
using Jibworks.Stage.Maps;

namespace Jibworks.Checkpoint;

/// <summary>A stage's checkpoints: the registry the stage start reads, their factory and their builder.</summary>
public sealed class CheckpointsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<CheckpointsRepository>().AsSingle();
        Container.BindFactory<CheckpointDef, CheckpointView>(CheckpointTemplate.Prefab).WithInstaller<CheckpointInstaller>();
        Container.Bind<IStageObjectBuilder>().To<CheckpointBuilder>().AsSingle();
    }
}

public sealed class CheckpointBuilder : IStageObjectBuilder
{
    private readonly UnitFactory<CheckpointDef, CheckpointView> _factory;

    public CheckpointBuilder(UnitFactory<CheckpointDef, CheckpointView> factory) => _factory = factory;

    public void Build(StageBuildContext context)
    {
        var group = context.Group("Checkpoints");
        // Each checkpoint's controller adds itself to CheckpointsRepository in Construct, so map
        // order becomes repository order.
        foreach (var def in context.Map.Checkpoints) context.Add(def, _factory.CreateUnder(group, def));
    }
}

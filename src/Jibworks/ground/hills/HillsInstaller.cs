/*
 * Builds each hill of the stage map as two triggers over one area, tied to a ground piece that an
 * earlier builder must already have registered in the context.
 */
using Jibworks.Engine.Composition;
using Jibworks.Engine.Physics;
using Jibworks.Stage.Loading;
using Jibworks.Core.Config;

namespace Jibworks.Ground;

/// <summary>A stage's hills, made after the ground they belong to.</summary>
public sealed class HillsInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<IStageObjectBuilder>().To<HillBuilder>().AsSingle();
}

public sealed class HillBuilder : IStageObjectBuilder
{
    private readonly DiContainer _container;

    public HillBuilder(DiContainer container) => _container = container;

    public void Build(StageBuildContext context)
    {
        var group = context.Group("Hills");
        foreach (var def in context.Map.Hills)
        {
            // Stops the build here, because HillView uses its ground unchecked as soon as it is
            // constructed.
            var ground = context.Get<GroundView>(def.Ground) ?? throw new InvalidOperationException($"{def.Source} names {def.Ground.Source}, which was not built");
            var root = context.Scene.Create($"Hill {def.Source.Id}", group);
            root.Layer = GameLayers.CraneSensor;
            root.AddComponent(new PolygonCollider2D { IsTrigger = true, Points = def.Area });
            // The same area again on a child, since an object has one layer and crane and cargo
            // need separate sensors.
            var cargo = context.Scene.Create("CargoArea", root.Transform);
            cargo.Layer = GameLayers.CargoSensor;
            cargo.AddComponent(new PolygonCollider2D { IsTrigger = true, Points = def.Area });
            cargo.AddComponent<HillCargoArea>();
            var hill = root.AddComponent<HillView>();
            // Passes the ground as an extra argument for Construct, which subscribes to its
            // trigger changes and sets the first drawing order.
            _container.Inject(hill, ground);
            context.Add(def, hill);
        }
    }
}

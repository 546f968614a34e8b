/*
 * Builds a game runtime with one loaded scene, into which the rope benchmarks put wheels and
 * ropes. The constructor registers the scene and loads it at once; the load callback fills Scene
 * and Container, which the other members rely on. StarterRope reads the default build, places its
 * drum and pulleys through Wheel, then has the container's factory make the rope. Callers tick
 * Runtime themselves and shut it down when finished.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Serialization;
using Jibworks.Grid;
using Jibworks.Hook;
using Jibworks.Rope;
using Jibworks.Storage;

namespace Jibworks.Bench.Rope;

/// <summary>A headless scene composed with the rope and hook installers, as the garage and the level have them.</summary>
internal sealed class RopeBenchScene
{
    public RopeBenchScene()
    {
        Runtime = new GameRuntime();
        Jibworks.App.Boot.JibworksGame.Prepare(Runtime);
        // Registering only stores this callback; Scene and Container stay null until the load
        // below runs it.
        Runtime.Scenes.Register("Bench", s =>
        {
            Scene = s;
            var global = new DiContainer();
            global.Bind<GridModel>().AsSingle();
            Container = SceneComposition.Compose(s, global, new RopesInstaller(), new HooksInstaller());
        });
        Runtime.Scenes.LoadNow("Bench");
    }

    public GameRuntime Runtime { get; }

    public Scene Scene { get; private set; } = null!;

    public DiContainer Container { get; private set; } = null!;

    public RopeView.Factory Factory => Container.Resolve<RopeView.Factory>();

    /// <summary>
    /// The body is static, so the rope's pull cannot move the wheel. The position is the wheel's
    /// centre.
    /// </summary>
    public Rigidbody2D Wheel(string name, Vector2 position, float radius)
    {
        var obj = Scene.Create(name);
        obj.Transform.Position = new Vector3(position, 0);
        var rb = obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        obj.AddComponent(new CircleCollider2D { Radius = radius });
        return rb;
    }

    /// <summary>The starter build's rope over its three pulleys from the light winch's drum, hook and all.</summary>
    public RopeView StarterRope(SceneType scene, Vector2 shift = default)
    {
        JsonFields.TryDeserialize<DadSaveData>(DefaultBuild.Json, out var data, out _);
        var grid = Container.Resolve<GridModel>();
        Rigidbody2D? drum = null;
        foreach (var item in data!.Items)
        {
            var corner = grid.GetWorldPos(item.CellPos);
            var at = new Vector2(corner.X, corner.Y) + shift;
            // Offsets lead from the cell's corner to the wheel's centre: with the corner at (4, 6)
            // and no shift, a drum sits at (5.5, 6.5) and a pulley at (4.5, 6.5). Other parts are
            // skipped.
            if (item.CranePartType == CranePartType.LightLiftingEngine) drum = Wheel("Drum", at + new Vector2(1.5f, 0.5f), 0.3f);
            else if (item.CranePartType == CranePartType.RotatingWheel) Wheel("Pulley", at + new Vector2(0.5f, 0.5f), 0.38f);
        }
        // The wheels already include the shift but the rope's cell points do not, so this object
        // passes it on through ApplyTransformFrom. Without it a shifted rope would miss its
        // pulleys.
        var offset = Scene.Create("Crane");
        offset.Transform.LocalPosition = new Vector3(shift, 0);
        var rope = data.Ropes[0];
        return Factory.Create(new RopeInstaller.Settings
        {
            RopeType = rope.RopeType,
            CellPoints = rope.CellPoints,
            ContactSideTypes = rope.ContactSideTypes,
            AttachTo = drum,
            SceneType = scene,
            ApplyTransformFrom = offset.Transform,
        })!;
    }
}

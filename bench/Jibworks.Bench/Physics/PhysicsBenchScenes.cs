using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Timing;
using Jibworks.Core.Config;

namespace Jibworks.Bench.Physics;

/// <summary>
/// Scenes the physics benchmarks share: each stands for one kind of load the game puts on the world (a settled
/// pile, triggers with bodies inside, a crawler's chain of small bodies on its wheels, a whole crane with its rope).
/// Bodies stay awake so every step does its full work.
/// </summary>
internal static class PhysicsBenchScenes
{
    public static void Floor(Scene scene, float width = 400)
    {
        var floor = scene.Create("Floor");
        floor.Layer = GameLayers.Ground;
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider2D { Size = new Vector2(width, 1), Friction = 0.9f });
    }

    /// <summary>Crates dropped in columns onto the floor, awake, tumbling into a pile that settles.</summary>
    public static void Pile(Scene scene, int count = 60)
    {
        Floor(scene);
        for (int i = 0; i < count; i++)
        {
            var crate = scene.Create("Crate" + i);
            crate.Layer = GameLayers.Cargo;
            crate.Transform.Position = new Vector3(i % 12 * 1.1f - 6f + (i / 12 % 2) * 0.4f, 0.6f + i / 12 * 0.9f, 0);
            crate.AddComponent(new Rigidbody2D { CanSleep = false, Mass = 5 });
            crate.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.5f) });
        }
    }

    /// <summary>
    /// Triggers touched every step: a platform's area holding resting cargo, and a catch zone under a hook that
    /// sweeps to and fro over more of it (the level's checkpoints, cargo areas, platforms and hook).
    /// </summary>
    public static void Triggers(Scene scene)
    {
        Pile(scene, 20);
        var platform = scene.Create("PlatformArea");
        platform.Layer = GameLayers.CargoSensor;
        platform.Transform.Position = new Vector3(-3, 1.5f, 0);
        platform.AddComponent(new BoxCollider2D { Size = new Vector2(6, 3), IsTrigger = true });

        var hook = scene.Create("Hook");
        hook.Transform.Position = new Vector3(0, 2.2f, 0);
        hook.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        hook.AddComponent(new Sweep { From = -6, To = 6, Period = 4 });
        var zone = scene.Create("CatchZone", hook.Transform);
        zone.Layer = GameLayers.CargoSensor;
        zone.Transform.LocalPosition = new Vector3(0, -0.8f, 0);
        zone.AddComponent(new BoxCollider2D { Size = new Vector2(1.6f, 1.4f), IsTrigger = true });
    }

    /// <summary>
    /// A crawler on a treadmill: an 800 kg chassis on two motor-driven 30 kg wheels inside a closed track of small
    /// 2 kg cells on hinges, held in place while its motors run the track over the floor and a row of low steps
    /// beneath it, so contacts come and go every step and the load stays the same however long it runs.
    /// </summary>
    public static void Crawler(Scene scene, int cells = 44)
    {
        Floor(scene);
        for (int i = 0; i < 5; i++)
        {
            var step = scene.Create("Step" + i);
            step.Layer = GameLayers.Ground;
            step.Transform.Position = new Vector3(-1.6f + i * 0.8f, 0.05f, 0);
            step.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 0.1f) });
        }
        var chassis = scene.Create("Chassis");
        chassis.Transform.Position = new Vector3(0, 1.3f, 0);
        chassis.AddComponent(new Rigidbody2D { Mass = 800, CanSleep = false });
        chassis.AddComponent(new BoxCollider2D { Size = new Vector2(3.2f, 0.4f) });
        chassis.AddComponent(new FixedJoint2D());
        const float wheelRadius = 0.35f, half = 1.2f, axle = 0.55f;
        for (int i = 0; i < 2; i++)
        {
            var wheel = scene.Create("Wheel" + i);
            float x = i == 0 ? -half : half;
            wheel.Transform.Position = new Vector3(x, axle, 0);
            var rb = wheel.AddComponent(new Rigidbody2D { Mass = 30, CanSleep = false });
            wheel.AddComponent(new CircleCollider2D { Radius = wheelRadius, Friction = 0.9f });
            var hinge = chassis.AddComponent(new HingeJoint2D { UseMotor = true, MotorSpeed = -200, MaxMotorTorque = 1500 });
            hinge.Anchor = new Vector2(x, axle - 1.3f);
            hinge.ConnectedBody = rb;
        }
        float r = wheelRadius + 0.07f;
        float perimeter = 4 * half + 2 * MathF.PI * r;
        float length = perimeter / cells;
        Rigidbody2D? first = null, previous = null;
        for (int i = 0; i < cells; i++)
        {
            var (p, angle) = AroundTrack(i * length, half, r, axle);
            var cell = scene.Create("Cell" + i);
            cell.Transform.Position = new Vector3(p, 0);
            cell.Transform.Rotation = angle;
            var rb = cell.AddComponent(new Rigidbody2D { Mass = 2, CanSleep = false });
            cell.AddComponent(new BoxCollider2D { Size = new Vector2(length * 0.9f, 0.1f), Friction = 0.9f });
            if (previous != null) Link(cell, previous, length);
            first ??= rb;
            previous = rb;
        }
        Link(first!.SceneObject, previous!, length);
    }

    private static void Link(SceneObject cell, Rigidbody2D previous, float length)
    {
        var hinge = cell.AddComponent(new HingeJoint2D());
        hinge.Anchor = new Vector2(-length / 2, 0);
        hinge.ConnectedBody = previous;
    }

    // A point at distance d along the track's outline (bottom run, front bend, top run, back bend) and its heading.
    private static (Vector2, float) AroundTrack(float d, float half, float r, float axle)
    {
        float bend = MathF.PI * r;
        if (d < 2 * half) return (new Vector2(-half + d, axle - r), 0);
        d -= 2 * half;
        if (d < bend)
        {
            float a = d / r - MathF.PI / 2;
            return (new Vector2(half + MathF.Cos(a) * r, axle + MathF.Sin(a) * r), (a + MathF.PI / 2) * 180 / MathF.PI);
        }
        d -= bend;
        if (d < 2 * half) return (new Vector2(half - d, axle + r), 180);
        d -= 2 * half;
        float b = d / r + MathF.PI / 2;
        return (new Vector2(-half + MathF.Cos(b) * r, axle + MathF.Sin(b) * r), (b + MathF.PI / 2) * 180 / MathF.PI);
    }

    /// <summary>
    /// A crane as the level builds one: an 800 kg chassis on two 60 kg wheels with motors holding them, a 300 kg
    /// tower welded on, a 200 kg boom on a hinge with two stays, a 32-bone rope over the boom's tip with a 12 kg
    /// hook, and ten crates on the ground around it.
    /// </summary>
    public static void Crane(Scene scene)
    {
        Floor(scene);
        var chassis = Box(scene, "Chassis", new Vector2(0, 1.0f), new Vector2(5, 0.6f), 800, GameLayers.CranePart);
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -2 : 2;
            var wheel = scene.Create("Wheel" + i);
            wheel.Layer = GameLayers.CranePart;
            wheel.Transform.Position = new Vector3(x, 0.45f, 0);
            var rb = wheel.AddComponent(new Rigidbody2D { Mass = 60, CanSleep = false });
            wheel.AddComponent(new CircleCollider2D { Radius = 0.45f, Friction = 0.9f });
            var hinge = chassis.SceneObject.AddComponent(new HingeJoint2D { UseMotor = true, MaxMotorTorque = 1500 });
            hinge.Anchor = new Vector2(x, -0.55f);
            hinge.ConnectedBody = rb;
        }
        var tower = Box(scene, "Tower", new Vector2(0, 4.3f), new Vector2(0.6f, 6f), 300, GameLayers.CranePart);
        var weld = tower.SceneObject.AddComponent(new FixedJoint2D());
        weld.Anchor = new Vector2(0, -3f);
        weld.ConnectedBody = chassis;
        var boom = Box(scene, "Boom", new Vector2(0, 7.55f), new Vector2(6f, 0.5f), 200, GameLayers.CranePart);
        var pin = boom.SceneObject.AddComponent(new HingeJoint2D());
        pin.Anchor = Vector2.Zero;
        pin.ConnectedBody = tower;
        foreach (float x in new[] { -2.5f, 2.5f })
        {
            var stay = boom.SceneObject.AddComponent(new DistanceJoint2D());
            stay.Anchor = new Vector2(x, 0);
            stay.ConnectedBody = tower;
            stay.ConnectedAnchor = new Vector2(0, 1.5f);
        }
        var previous = boom;
        var at = new Vector2(3f, 7.3f);
        for (int i = 0; i < 32; i++)
        {
            at += new Vector2(0, -0.15f);
            var bone = scene.Create("Bone" + i);
            bone.Layer = GameLayers.Rope;
            bone.Transform.Position = new Vector3(at, 0);
            var rb = bone.AddComponent(new Rigidbody2D { Mass = 1, CanSleep = false, LinearDamping = 0.1f });
            bone.AddComponent(new CircleCollider2D { Radius = 0.05f });
            var link = bone.AddComponent(new DistanceJoint2D());
            link.ConnectedBody = previous;
            if (previous == boom) link.ConnectedAnchor = new Vector2(3f, -0.25f);
            previous = rb;
        }
        var hook = Box(scene, "Hook", at + new Vector2(0, -0.3f), new Vector2(0.4f, 0.5f), 12, GameLayers.Hook);
        var shackle = hook.SceneObject.AddComponent(new DistanceJoint2D());
        shackle.Anchor = new Vector2(0, 0.25f);
        shackle.ConnectedBody = previous;
        hook.LinearVelocity = new Vector2(4, 0);
        for (int i = 0; i < 10; i++)
            Box(scene, "Crate" + i, new Vector2(-9 + (i % 5) * 1.2f + (i < 5 ? 0 : 12), 0.35f), new Vector2(0.8f, 0.7f), 20, GameLayers.Cargo);
    }

    private static Rigidbody2D Box(Scene scene, string name, Vector2 at, Vector2 size, float mass, int layer)
    {
        var obj = scene.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = new Vector3(at, 0);
        var rb = obj.AddComponent(new Rigidbody2D { Mass = mass, CanSleep = false });
        obj.AddComponent(new BoxCollider2D { Size = size, Friction = 0.9f });
        return rb;
    }

    /// <summary>Moves a kinematic body to and fro along x with a sine, one physics step at a time.</summary>
    private sealed class Sweep : Behaviour
    {
        public float From, To, Period;
        private float _t;
        private Rigidbody2D _rb = null!;

        protected override void Awake() => _rb = SceneObject.GetComponent<Rigidbody2D>()!;

        protected override void FixedUpdate()
        {
            _t += Time.DeltaTime;
            float s = 0.5f + 0.5f * MathF.Sin(_t * 2 * MathF.PI / Period);
            _rb.MovePosition(new Vector2(From + (To - From) * s, _rb.Position.Y));
        }
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Physics;

namespace Jibworks.Bench.Physics;

/// <summary>
/// One fixed physics step of a busy scene: 200 bodies in 100 pairs, each pair held by one joint (hinge, wheel,
/// spring, distance or fixed in turn), piled on a floor and kept awake, every box listening to its contacts
/// and reading their points. The allocation column is the figure that matters: a step must not feed the
/// garbage collector.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private GameRuntime _runtime = null!;
    private PhysicsWorld _world = null!;

    [Params(1, 4)]
    public int Substeps { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        _runtime.Scenes.Register("Bench", Build);
        var scene = _runtime.Scenes.LoadNow("Bench");
        _world = scene.Physics;
        _world.Substeps = Substeps;
        // Let the pile form and settle, and every pool and list reach its working size, before anything is
        // counted: two seconds left it still falling, making and losing contacts (a few KB in some runs).
        _runtime.RunFor(30f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Shutdown();

    [Benchmark]
    public void Step() => _world.Step(0.02f);

    private static void Build(Scene scene)
    {
        var floor = scene.Create("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(200, 1);
        // Walls keep the motor-driven pairs on the floor: one that rolls off falls for ever, ever faster and further.
        foreach (float x in new[] { -30f, 30f })
        {
            var wall = scene.Create("Wall");
            wall.Transform.Position = new Vector3(x, 10, 0);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(1, 20);
        }

        for (int i = 0; i < 100; i++)
        {
            float x = (i % 20) * 2.2f - 22f;
            float y = 1f + (i / 20) * 2.5f;
            var a = Body(scene, $"A{i}", new Vector2(x, y), box: true);
            var b = Body(scene, $"B{i}", new Vector2(x + 0.8f, y + 0.6f), box: false);
            Joint2D joint = (i % 5) switch
            {
                0 => a.SceneObject.AddComponent<HingeJoint2D>(),
                1 => a.SceneObject.AddComponent<WheelJoint2D>(),
                2 => a.SceneObject.AddComponent<SpringJoint2D>(),
                3 => a.SceneObject.AddComponent<DistanceJoint2D>(),
                _ => a.SceneObject.AddComponent<FixedJoint2D>(),
            };
            joint.ConnectedBody = b;
            if (joint is HingeJoint2D hinge)
            {
                hinge.UseMotor = true;
                hinge.MotorSpeed = 90f;
                hinge.MaxMotorTorque = 20f;
            }
        }
    }

    private static Rigidbody2D Body(Scene scene, string name, Vector2 position, bool box)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = new Vector3(position, 0);
        var rb = obj.AddComponent<Rigidbody2D>();
        rb.CanSleep = false;
        if (box)
        {
            obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.5f);
            obj.AddComponent<ContactListener>();
        }
        else obj.AddComponent<CircleCollider2D>().Radius = 0.3f;
        return rb;
    }

    /// <summary>What a hurtable part does with its contacts: sum the impulses of every point.</summary>
    private sealed class ContactListener : Behaviour, ICollisionEnterHandler2D, ICollisionStayHandler2D
    {
        private readonly ContactPoint2D[] _points = new ContactPoint2D[4];

        public float Load;

        public void OnCollisionEnter2D(Collision2D collision) => Read(collision);

        public void OnCollisionStay2D(Collision2D collision) => Read(collision);

        private void Read(Collision2D collision)
        {
            int n = collision.GetContacts(_points);
            for (int i = 0; i < n; i++) Load += _points[i].NormalImpulse;
        }
    }
}

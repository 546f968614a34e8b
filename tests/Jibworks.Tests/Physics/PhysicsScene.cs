/*
 * Starts a test runtime, registers one scene and loads it in the constructor, so a test can place
 * bodies and step time straight away. Objects can be added by the build callback during loading or
 * by the helpers afterwards. Disposing shuts the runtime down.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Physics;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Physics;

/// <summary>A headless runtime with one scene, built by the test, and helpers to place physics objects.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public PhysicsScene(Action<PhysicsScene>? build = null)
    {
        Runtime = TestRuntime.Create();
        Runtime.Scenes.Register("T", s =>
        {
            // Set before build runs, because the helpers that build calls create their objects
            // through Scene.
            Scene = s;
            build?.Invoke(this);
        });
        Runtime.Scenes.LoadNow("T");
    }

    public GameRuntime Runtime { get; }

    /// <summary>
    /// Null until the load callback has run; World and the helpers depend on it.
    /// </summary>
    public Scene Scene { get; private set; } = null!;

    public PhysicsWorld World => Scene.Physics;

    public void Run(int frames) => Runtime.Run(frames, Frame);

    public void RunSeconds(float seconds) => Runtime.RunFor(seconds, Frame);

    public SceneObject Object(string name, Vector2 position, Transform? parent = null)
    {
        var obj = Scene.Create(name, parent);
        // Position is the world place even under a parent; tests wanting a local place set
        // LocalPosition afterwards.
        obj.Transform.Position = new Vector3(position, 0);
        return obj;
    }

    public Rigidbody2D Box(string name, Vector2 position, Vector2 size, RigidbodyType2D type = RigidbodyType2D.Dynamic, float mass = 1f)
    {
        var obj = Object(name, position);
        var rb = obj.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        rb.Mass = mass;
        obj.AddComponent<BoxCollider2D>().Size = size;
        return rb;
    }

    public Rigidbody2D Ball(string name, Vector2 position, float radius, float mass = 1f)
    {
        var obj = Object(name, position);
        var rb = obj.AddComponent<Rigidbody2D>();
        rb.Mass = mass;
        obj.AddComponent<CircleCollider2D>().Radius = radius;
        return rb;
    }

    /// <summary>A wide static floor whose top is at <paramref name="top"/>.</summary>
    public BoxCollider2D Floor(float top = 0f, string name = "Floor")
    {
        // The box is one unit high and centred on its object, so the centre goes half a unit below
        // the top: a top of -6 gives a centre of -6.5. With no Rigidbody2D added, it stays put.
        var obj = Object(name, new Vector2(0, top - 0.5f));
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(100, 1);
        return box;
    }

    public void Dispose() => Runtime.Shutdown();
}

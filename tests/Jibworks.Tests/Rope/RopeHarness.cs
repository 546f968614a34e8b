/*
 * Builds a small runtime with one scene, whose load callback composes the rope and hook installers
 * together with inline bindings for what a garage rope resolves. The constructor loads that scene
 * at once, so the scene, container, grid and factory can be used as soon as it returns. Tests then
 * place wheels or boxes, create ropes through the factory, step time in fixed frames and measure
 * the bone chain. Disposing shuts the runtime down.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Physics;
using Jibworks.Dad;
using Jibworks.Grid;
using Jibworks.Player;
using Jibworks.Storage;
using Jibworks.Hook;
using Jibworks.Rope;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Rope;

/// <summary>A headless scene composed with the rope and hook installers, and helpers to hang ropes in it.</summary>
internal sealed class RopeHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    public RopeHarness(Action<DiContainer>? extra = null)
    {
        Runtime = TestRuntime.Create();
        Runtime.Scenes.Register("T", s =>
        {
            // Scene is kept before composing, and both it and Container stay null until this
            // callback has run.
            Scene = s;
            var global = new DiContainer();
            global.Bind<GridModel>().AsSingle();
            Container = SceneComposition.Compose(s, global, new RopesInstaller(), new HooksInstaller(),
                new Composition.InlineInstaller(c =>
                {
                    // What a garage rope asks of the garage.
                    c.Bind<DadItemsRepository>().AsSingle();
                    // Player and Saves are property initialisers, so they exist before the
                    // constructor body and the tests hold the same instances the container hands
                    // out.
                    c.BindInstance(Player);
                    c.Bind<IStorageManufactoreSaveModel>().FromInstance(Saves);
                    c.Bind<RopeSettingsUiObserver>().AsSingle();
                    c.BindInterfacesAndSelfTo<Jibworks.Creator.Ui.CreatorSettingsPanels>().AsSingle();
                    // Runs after the standard bindings, so a test can add its own to the same
                    // scene container.
                    extra?.Invoke(c);
                }));
        });
        // Registering only stores the callback; this load is what runs it and fills Scene and
        // Container.
        Runtime.Scenes.LoadNow("T");
    }

    public GameRuntime Runtime { get; }

    public PlayerModel Player { get; } = new() { Store = null };

    public CountingSaveModel Saves { get; } = new();

    public Scene Scene { get; private set; } = null!;

    public DiContainer Container { get; private set; } = null!;

    public PhysicsWorld World => Scene.Physics;

    public GridModel Grid => Container.Resolve<GridModel>();

    public RopeView.Factory Factory => Container.Resolve<RopeView.Factory>();

    /// <summary>
    /// The factory can return null; throwing here stops a test at the cause instead of at a later
    /// null reference.
    /// </summary>
    public RopeView Rope(RopeInstaller.Settings settings) => Factory.Create(settings) ?? throw new InvalidOperationException("no rope made");

    public void Run(int frames) => Runtime.Run(frames, Frame);

    public void RunSeconds(float seconds) => Runtime.RunFor(seconds, Frame);

    /// <summary>A fixed wheel or drum: a static body with a circle.</summary>
    public Rigidbody2D Wheel(string name, Vector2 position, float radius)
    {
        // The object is moved before its body and collider are added, so they start out in their
        // final place.
        var obj = Scene.Create(name);
        obj.Transform.Position = new Vector3(position, 0);
        var rb = obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        obj.AddComponent(new CircleCollider2D { Radius = radius });
        return rb;
    }

    /// <summary>A body with no circle (a cargo, say), hanging nowhere.</summary>
    public Rigidbody2D Box(string name, Vector2 position, RigidbodyType2D type = RigidbodyType2D.Static, float mass = 1f)
    {
        var obj = Scene.Create(name);
        obj.Transform.Position = new Vector3(position, 0);
        var rb = obj.AddComponent(new Rigidbody2D { BodyType = type, Mass = mass });
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        return rb;
    }

    /// <summary>
    /// The path has two points and no AttachTo; a test that wants the rope on a drum sets that on
    /// the returned settings.
    /// </summary>
    public static RopeInstaller.Settings Straight(Vector3 from, Vector3 to, SceneType scene = SceneType.Manufacture,
        RopeType type = RopeType.RopeStarter) => new()
    {
        RopeType = type,
        SceneType = scene,
        Path = new[] { from, to },
    };

    /// <summary>The chain's length now: the sum of the gaps between consecutive bones.</summary>
    public static float ChainLength(RopeView rope)
    {
        // Starts from the second bone, so n bones give n - 1 gaps, and a rope of no or one bone
        // measures 0.
        float len = 0;
        for (int i = 1; i < rope.Bones.Count; i++)
            len += Vector2.Distance(rope.Bones[i - 1].Transform.Position2, rope.Bones[i].Transform.Position2);
        return len;
    }

    /// <summary>
    /// Finds the one widest gap between neighbours, which a sum over the whole chain could hide
    /// when other gaps shrink.
    /// </summary>
    public static float LargestGap(RopeView rope)
    {
        float gap = 0;
        for (int i = 1; i < rope.Bones.Count; i++)
            gap = MathF.Max(gap, Vector2.Distance(rope.Bones[i - 1].Transform.Position2, rope.Bones[i].Transform.Position2));
        return gap;
    }

    public void Dispose() => Runtime.Shutdown();
}

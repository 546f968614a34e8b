/*
 * Follows pooled units through their life: created inactive at completion, spawned, given back,
 * reused, and added or replaced when no usable unit is free. Compose builds a scene with one
 * WeldFxView pool and returns it with the CallLog that the container injects into each unit's view
 * and worker. Spawn passes the settings and the pool to the view, which keeps the pool so that it
 * can give itself back later. The tests read the view's counters, the pool's counts and the order
 * of hook calls in the log.
 */
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting;
using Jibworks.Tests.Engine;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Composition;

/// <summary>Pools: initial units at completion, reuse, growth, and the spawn/despawn hooks.</summary>
public class PooledFactoryTests
{
    public sealed record WeldSettings(float X);

    /// <summary>A pooled effect: remembers its pool and gives itself back, as the game's effects do.</summary>
    private sealed class WeldFxView : Behaviour, IPoolable<WeldSettings>
    {
        public CallLog? Log { get; private set; }
        public IPool? Pool { get; private set; }
        /// <summary>
        /// Counts wakings, while Spawns counts uses; comparing the two shows that a reused unit is
        /// not woken again.
        /// </summary>
        public int Awakes { get; private set; }
        public int Spawns { get; private set; }
        public WeldSettings? Settings { get; private set; }

        public void Construct(CallLog log) => Log = log;

        protected override void Awake() => Awakes++;

        /// <summary>
        /// The same view serves many spawns, so the settings must be replaced here each time or the
        /// values of the previous use would remain. The assertion holds the pool to activating the
        /// unit before it calls the hooks.
        /// </summary>
        public void OnSpawned(WeldSettings settings, IPool pool)
        {
            Assert.True(SceneObject.ActiveInHierarchy, "hooks run on an active unit");
            Spawns++;
            Settings = settings;
            Pool = pool;
            Log!.Add($"view spawned {settings.X}");
        }

        public void OnDespawned() => Log!.Add("view despawned");

        /// <summary>
        /// Needs an earlier spawn, because Pool is null until OnSpawned sets it.
        /// </summary>
        public void GiveBack() => Pool!.Despawn(this);
    }

    /// <summary>A plain member of the unit that only cares that a spawn happened.</summary>
    private sealed class WeldWorker : IPoolable
    {
        private readonly CallLog _log;

        public WeldWorker(CallLog log) => _log = log;

        /// <summary>
        /// Uses the interface without settings; a pool that is typed with WeldSettings must still
        /// call it.
        /// </summary>
        public void OnSpawned(IPool pool) => _log.Add("worker spawned");

        public void OnDespawned() => _log.Add("worker despawned");
    }

    private sealed class WeldInstaller : UnitInstaller
    {
        public override void InstallBindings()
        {
            // Binds the view already sitting on the unit's root. It comes before the worker
            // because hooks follow binding order.
            Container.Bind<WeldFxView>().FromComponentOn(Root);
            Container.Bind<WeldWorker>();
        }
    }

    private static readonly Prefab WeldPrefab = new("WeldFx", () =>
    {
        var root = new SceneObject("root");
        root.AddComponent(new WeldFxView());
        return root;
    });

    /// <summary>
    /// The optional function picks or creates the parent object in the scene. It runs before
    /// composition because the binder needs the transform; without it the pool gets no parent.
    /// </summary>
    private static (GameRuntime Runtime, Scene Scene, PooledFactory<WeldSettings, WeldFxView> Pool, CallLog Log) Compose(
        int initialSize, Func<Scene, Transform?>? under = null)
    {
        var (runtime, scene) = EngineTestScene.Create();
        var log = new CallLog();
        var global = new DiContainer();
        global.BindInstance(log);
        var parent = under?.Invoke(scene);
        var container = SceneComposition.Compose(scene, global, new InlineInstaller(c =>
        {
            var binder = c.BindPool<WeldSettings, WeldFxView>(WeldPrefab).WithInstaller<WeldInstaller>().WithInitialSize(initialSize);
            if (parent != null) binder.Under(parent);
        }));
        return (runtime, scene, container.Resolve<PooledFactory<WeldSettings, WeldFxView>>(), log);
    }

    [Fact]
    public void The_initial_units_exist_after_completion_asleep_and_inactive_under_the_holder()
    {
        var (_, scene, pool, _) = Compose(5, s => s.Create("Fxs").Transform);

        Assert.Equal(5, pool.Count);
        Assert.Equal(5, pool.FreeCount);
        var holder = pool.Holder!;
        // Free units sit under the holder, and the holder sits under the parent given to the
        // binder.
        Assert.Same(scene.FindObject("Fxs")!.Transform, holder.Transform.Parent);
        Assert.Equal(5, holder.Transform.ChildCount);
        foreach (var child in holder.Transform.Children)
        {
            Assert.False(child.SceneObject.ActiveSelf);
            var view = child.SceneObject.GetComponent<WeldFxView>()!;
            Assert.NotNull(view.Log); // injected although asleep
            Assert.Equal(0, view.Awakes);
        }
    }

    [Fact]
    public void A_despawned_unit_is_reused_by_the_next_spawn_and_wakes_only_once()
    {
        var (_, scene, pool, _) = Compose(1, s => s.Create("Fxs").Transform);

        var first = pool.Spawn(new WeldSettings(1));
        Assert.True(first.SceneObject.ActiveInHierarchy);
        // Spawning moves the unit out of the holder to stand directly under "Fxs"; giving it back
        // returns it to the holder.
        Assert.Same(scene.FindObject("Fxs")!.Transform, first.Transform.Parent);
        first.GiveBack();
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(pool.Holder!.Transform, first.Transform.Parent);

        var second = pool.Spawn(new WeldSettings(2));

        Assert.Same(first, second);
        // Two spawns but one Awake, so setup needed for each use belongs in OnSpawned.
        Assert.Equal(1, second.Awakes);
        Assert.Equal(2, second.Spawns);
        Assert.Equal(new WeldSettings(2), second.Settings);
        Assert.Equal(1, pool.Count);
    }

    /// <summary>
    /// With 2 initial units and 3 spawns, two free units are used and one is made: count 3, free 0.
    /// With 5 initial units the count stays 5 and 2 remain free.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(2, 3, 3)]
    [InlineData(5, 3, 5)]
    public void An_empty_pool_grows_and_never_refuses(int initial, int spawned, int expectedCount)
    {
        var (_, _, pool, _) = Compose(initial);

        var views = Enumerable.Range(0, spawned).Select(i => pool.Spawn(new WeldSettings(i))).ToList();

        // Distinct would shrink the list if a unit still in use were handed out a second time.
        Assert.Equal(spawned, views.Distinct().Count());
        Assert.Equal(expectedCount, pool.Count);
        Assert.Equal(spawned, pool.SpawnedCount);
        Assert.Equal(expectedCount - spawned, pool.FreeCount);
    }

    [Fact]
    public void Hooks_reach_every_member_in_binding_order_with_or_without_the_settings()
    {
        var (_, _, pool, log) = Compose(1);

        var view = pool.Spawn(new WeldSettings(7));
        pool.Despawn(view);

        // The log starts empty because creating the initial unit calls no hooks. The view comes
        // first in both directions; despawning does not reverse the order.
        Assert.Equal(new[] { "view spawned 7", "worker spawned", "view despawned", "worker despawned" }, log.Calls);
    }

    [Fact]
    [ExpectError("is not from the PooledFactoryTests.WeldFxView pool!!!")]
    public void A_second_despawn_and_a_stranger_are_logged_and_ignored()
    {
        var (_, _, pool, log) = Compose(1);
        var view = pool.Spawn(new WeldSettings(1));
        pool.Despawn(view);
        log.Calls.Clear();
        // Limits the later search to lines logged by the two wrong calls below.
        int mark = TestLog.Mark;

        pool.Despawn(view);
        pool.Despawn(new WeldFxView());

        Assert.Empty(log.Calls);
        // Still 1: had the second despawn been accepted, the same unit would be listed as free
        // twice and could go to two callers.
        Assert.Equal(1, pool.FreeCount);
        Assert.Contains(TestLog.LinesSince(mark), l => l.Text.Contains("was given back to its pool twice"));
    }

    [Fact]
    public void A_pooled_unit_destroyed_by_someone_else_is_replaced_on_the_next_spawn()
    {
        var (runtime, _, pool, _) = Compose(1);
        var view = pool.Spawn(new WeldSettings(1));
        pool.Despawn(view);
        // Taken while the unit still exists, to check afterwards that destroying the object also
        // disposed its container.
        var unit = view.GetComponent<UnitLifetime>()!.Container;

        SceneObject.Destroy(view.SceneObject);
        runtime.Tick(0.02f);
        var next = pool.Spawn(new WeldSettings(2));

        Assert.True(unit.IsDisposed);
        Assert.NotSame(view, next);
        // The destroyed unit no longer counts, so its replacement leaves the total at 1 instead of
        // 2.
        Assert.Equal(1, pool.Count);
    }
}

/*
 * Checks that the effect pools are filled in advance, take their units back and reuse them without
 * allocating. Pools lists the five pools with their installed sizes, so that the checks can run
 * over them in one loop. Tests create views through the factories, run the frames for PlayOut
 * seconds and then compare the counts. The class belongs to the allocation-measuring collection,
 * because one test counts allocated memory.
 */
using System.Numerics;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Fx;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Fx;

/// <summary>The level's pooled bursts: made and woken with the scene, handed out again and again without allocating.</summary>
[Collection(AllocationMeasuring.Name)]
public class FxPoolTests
{
    /// <summary>Longer than any burst lives, the part explosion's last bang included.</summary>
    private const float PlayOut = 8f;

    /// <summary>
    /// A view of a pool without its type parameter, so that pools of different view types fit in
    /// one list. It is a snapshot: the counts do not follow the pool, so it must be taken again
    /// after each change.
    /// </summary>
    private record PoolState(int Count, int Free, SceneObject? Holder);

    private static PoolState State<TView>(PooledFactory<TView> pool) where TView : Component => new(pool.Count, pool.FreeCount, pool.Holder);

    /// <summary>
    /// Each entry holds a function and not a pool, since every test has its own LevelFx to resolve
    /// from.
    /// </summary>
    private static IReadOnlyList<(string Name, Func<LevelFx, PoolState> Pool, int Size)> Pools { get; } = new (string, Func<LevelFx, PoolState>, int)[]
    {
        ("sparks", fx => State(fx.Resolve<SparksFxView.Factory>().Pool), FxsInstaller.SparksPoolSize),
        ("wood", fx => State(fx.Resolve<WoodSparksFxView.Factory>().Pool), FxsInstaller.WoodSparksPoolSize),
        ("paper", fx => State(fx.Resolve<PaperSparksFxView.Factory>().Pool), FxsInstaller.PaperSparksPoolSize),
        ("box", fx => State(fx.Resolve<BoxFragmentsFxView.Factory>().Pool), FxsInstaller.BoxFragmentsPoolSize),
        ("explosion", fx => State(fx.Resolve<MalfunctionExplosionsFxView.Factory>().Pool), FxsInstaller.MalfunctionExplosionsPoolSize),
    };

    [Fact]
    public void Every_pool_waits_full_and_asleep_under_the_effects_group()
    {
        using var fx = new LevelFx();
        var group = fx.Scene.FindObject(FxsInstaller.GroupName)!.Transform;

        Assert.All(Pools, p =>
        {
            var pool = p.Pool(fx);
            Assert.Equal(p.Size, pool.Count);
            Assert.Equal(p.Size, pool.Free);
            // Each pool keeps its units under its own holder, and the holder hangs under the
            // shared effects group.
            Assert.Same(group, pool.Holder!.Transform.Parent);
            Assert.All(pool.Holder.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf, p.Name));
        });
    }

    [Fact]
    public void Bursts_go_home_when_played_out_and_come_out_again_without_allocating()
    {
        using var fx = new LevelFx();
        var sparks = fx.Resolve<SparksFxView.Factory>();
        var wood = fx.Resolve<WoodSparksFxView.Factory>();
        var paper = fx.Resolve<PaperSparksFxView.Factory>();
        var box = fx.Resolve<BoxFragmentsFxView.Factory>();
        var explosions = fx.Resolve<MalfunctionExplosionsFxView.Factory>();
        var surface = fx.Scene.Create("Surface").Transform;
        // Collects the distinct units handed out over all rounds; a reused unit adds nothing to
        // it.
        var seen = new HashSet<Component>();

        // Takes every pool to its limit without going over, since one more request would make a
        // new unit and allocate. The run at the end brings all units home, so the next round again
        // starts with full pools.
        void Round(int round)
        {
            // As many of each at once as its pool holds, then until every one has played out.
            for (int i = 0; i < FxsInstaller.SparksPoolSize; i++) seen.Add(sparks.Create(new Vector3(i, 1, 0), new Vector3(2, 1, 0), surface));
            for (int i = 0; i < FxsInstaller.WoodSparksPoolSize; i++) seen.Add(wood.Create(new Vector3(i, 2, 0), new Vector3(0, 6 + round, 0)));
            for (int i = 0; i < FxsInstaller.PaperSparksPoolSize; i++) seen.Add(paper.Create(new Vector3(i, 3, 0), new Vector3(5, 0, 0)));
            for (int i = 0; i < FxsInstaller.BoxFragmentsPoolSize; i++) seen.Add(box.Create(new Vector3(i, 4, 0), new Vector3(4, 1, 0)));
            for (int i = 0; i < FxsInstaller.MalfunctionExplosionsPoolSize; i++) seen.Add(explosions.Create(new Vector3(i, 5, 0), new Vector3(0, 0, 1)));
            fx.Frames.Run(PlayOut);
        }

        // The first round is not measured. It takes the costs that come only once, such as the
        // growth of the set, before the counting starts.
        Round(0);
        int round = 1;
        long allocated = Allocations.PerFrames(() => Round(round++), 2);

        Assert.Equal(0, allocated);
        Assert.All(Pools, p =>
        {
            var pool = p.Pool(fx);
            Assert.Equal(p.Size, pool.Count);
            Assert.Equal(p.Size, pool.Free);
        });
        // As many different units as the pools hold together means that each was used and none was
        // made on the side.
        Assert.Equal(Pools.Sum(p => p.Size), seen.Count);
    }

    [Fact]
    public void A_pool_with_every_unit_out_makes_one_more_and_keeps_it()
    {
        using var fx = new LevelFx();
        var paper = fx.Resolve<PaperSparksFxView.Factory>();

        // ToList creates all the bursts here and now. No frame runs between them, so none can come
        // home early, and the last one finds the pool empty.
        var out1 = Enumerable.Range(0, FxsInstaller.PaperSparksPoolSize + 1).Select(i => paper.Create(new Vector3(i, 0, 0), Vector3.UnitY * 5)).ToList();
        fx.Frames.Run(PlayOut);

        Assert.Equal(FxsInstaller.PaperSparksPoolSize + 1, out1.Distinct().Count());
        // The extra unit joins the free ones after playing out and is not destroyed, so the pool
        // stays one larger.
        Assert.Equal(FxsInstaller.PaperSparksPoolSize + 1, paper.Pool.FreeCount);
        Assert.All(out1, v => Assert.False(v.IsActive));
    }
}

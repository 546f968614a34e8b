using BenchmarkDotNet.Attributes;
using Jibworks.Bench.Physics;
using Jibworks.Cargo;
using Jibworks.CranePart;
using Jibworks.Engine.Physics;
using Jibworks.Rope;
using Jibworks.Spring;

namespace Jibworks.Bench.Level;

/// <summary>
/// One fixed step (0.02 s) of the level on the proving ground: the starter crane with 10 boxes, and the forty-part
/// heavy build (a ten-wide crawler, 3 ropes, 12 springs) with 40 boxes. The same bodies and joints stepped by bare
/// Aether in the same run give the ratio column (target at most 1.3). <c>LevelFrame</c> is a whole 60 Hz frame of
/// the level: its behaviours, the step when one is due, drawing poses and the interface (no rendering).
/// </summary>
[MemoryDiagnoser]
public class LevelStepBenchmark
{
    private LevelBench _level = null!;
    private PhysicsWorld _world = null!;
    private BareAetherCopy _bare = null!;

    public enum Load { StarterCrane10Boxes, HeavyBuild40Boxes }

    [Params(Load.StarterCrane10Boxes, Load.HeavyBuild40Boxes)]
    public Load Scene { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bool heavy = Scene == Load.HeavyBuild40Boxes;
        _level = new LevelBench(heavy, heavy ? 40 : 10);
        // Settle: the crane on its wheels or track, the boxes at rest.
        for (int i = 0; i < 180; i++) _level.Runtime.Tick(1f / 60f);
        int parts = 0;
        _level.Crane.Generator.GoParts(_ => parts++);
        int ropes = _level.CountOf<CraneDrumReel>(), springs = _level.CountOf<SpringView>(), boxes = _level.CountOf<CargoView>();
        if (heavy ? parts != 40 || ropes != 3 || springs != 12 || boxes != 40 : parts != 7 || ropes != 1 || boxes != 10)
            throw new InvalidOperationException($"the level has {parts} parts, {ropes} ropes on drums, {springs} springs, {boxes} boxes");
        _world = _level.Scene.Physics;
        _bare = new BareAetherCopy(_world);
        for (int i = 0; i < 50; i++) _bare.Step(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => _level.Dispose();

    [Benchmark(Baseline = true)]
    public void BareAether() => _bare.Step(0.02f);

    [Benchmark]
    public void LevelStep() => _world.Step(0.02f);

    [Benchmark]
    public void LevelFrame() => _level.Runtime.Tick(1f / 60f);
}

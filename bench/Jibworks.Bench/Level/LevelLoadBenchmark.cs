using BenchmarkDotNet.Attributes;
using Jibworks.Core.Types;

namespace Jibworks.Bench.Level;

/// <summary>
/// Opening the level warm (the game booted, the level opened once before): the scene built with its stage, the
/// starter crane generated and its first frame run. Target under 250 ms.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadBenchmark
{
    private LevelBench _level = null!;

    [GlobalSetup]
    public void Setup()
    {
        _level = new LevelBench(heavy: false, boxes: 0);
        // What is measured is a whole level: the crane built with its rope, the stage's boxes down.
        LoadToFirstFrame();
        int parts = 0;
        _level.Crane.Generator.GoParts(_ => parts++);
        int ropes = _level.CountOf<Jibworks.CranePart.CraneDrumReel>(), boxes = _level.CountOf<Jibworks.Cargo.CargoView>();
        if (parts != 7 || ropes != 1 || boxes != 5)
            throw new InvalidOperationException($"the level opened with {parts} parts, {ropes} ropes on drums and {boxes} boxes");
    }

    [GlobalCleanup]
    public void Cleanup() => _level.Dispose();

    [Benchmark]
    public void LoadToFirstFrame()
    {
        _level.Runtime.Scenes.LoadNow(SceneType.Construction.ToString());
        _level.Runtime.Tick(1f / 60f);
    }
}

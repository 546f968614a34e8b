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
    public void Setup() => _level = new LevelBench(heavy: false, boxes: 0);

    [GlobalCleanup]
    public void Cleanup() => _level.Dispose();

    [Benchmark]
    public void LoadToFirstFrame()
    {
        _level.Runtime.Scenes.LoadNow(SceneType.Construction.ToString());
        _level.Runtime.Tick(1f / 60f);
    }
}

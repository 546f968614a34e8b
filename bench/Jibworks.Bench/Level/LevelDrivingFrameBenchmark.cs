using BenchmarkDotNet.Attributes;
using Jibworks.Engine.Input;

namespace Jibworks.Bench.Level;

/// <summary>
/// Bytes allocated by one 60 Hz frame of the level while the starter crane drives up and down the open track, its
/// hook going up and down (the target is none): it turns every ten seconds so it never reaches a wall. The stage's
/// boxes are taken away first (a box knocked over or caught is an event, not driving), and the crane drives for 30 s
/// before anything counts, so every pool and list has grown to its working size.
/// </summary>
[MemoryDiagnoser]
public class LevelDrivingFrameBenchmark
{
    private LevelBench _level = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _level = new LevelBench(heavy: false, boxes: 0);
        _level.ClearCargo();
        for (int i = 0; i < 30 * 60; i++) DrivingFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _level.Dispose();

    [Benchmark]
    public void DrivingFrame()
    {
        var input = _level.Runtime.RawInput;
        int phase = _frame++ % 1200;
        input.SetKey(Key.Right, phase < 600);
        input.SetKey(Key.Left, phase >= 600);
        input.SetKey(Key.R, phase % 300 < 100);
        input.SetKey(Key.F, phase % 300 >= 150 && phase % 300 < 250);
        _level.Runtime.Tick(1f / 60f);
    }
}

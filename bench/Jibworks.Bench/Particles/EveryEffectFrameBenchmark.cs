using BenchmarkDotNet.Attributes;
using Jibworks.Engine.Rendering;

namespace Jibworks.Bench.Particles;

/// <summary>
/// A level frame with every effect kind playing at once (see <see cref="EffectsBenchScene"/>), through the frame loop
/// and the draw pass into a counting sink, against the same scene with no effects: the anchor, measured in the same
/// run. Each case is warmed up for six seconds of play first (every pool busy, a part explosion through its bangs,
/// the wheels' ground effects made), so the figures are of steady play. Target: no bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class EveryEffectFrameBenchmark
{
    private const int FramesPerIteration = 600;

    private EffectsBenchScene _scene = null!;
    private readonly CountingDrawSink _sink = new();

    [Params(false, true)]
    public bool Effects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new EffectsBenchScene(Effects);
        // Past the JIT's tiering and into steady play: every burst has been out and home again.
        for (int round = 0; round < 6; round++)
        {
            for (int i = 0; i < 60; i++) _scene.Frame(_sink);
            Thread.Sleep(120);
        }
        // The allocation column counts the whole process (the JIT's background work too); this is the game's own.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1200; i++) _scene.Frame(_sink);
        _ownBytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 1200.0;
    }

    private double _ownBytesPerFrame;

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration)]
    public void Frame() => _scene.Frame(_sink);

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// effects {Effects}: {_ownBytesPerFrame:0.##} bytes per frame on the game's thread over 1200 warm frames; last frame drew {_sink.Sprites} sprites");
        _scene.Runtime.Shutdown();
    }
}

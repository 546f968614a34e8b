using BenchmarkDotNet.Attributes;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Timing;

namespace Jibworks.Bench.Engine;

/// <summary>
/// What game code pays for reading the engine through its static names (<see cref="Time"/>, <see cref="Input"/>,
/// <see cref="Screen"/>), which find the running game's state, against reading the same state object directly
/// (the anchor). A thousand reads of each per operation, about what a busy frame does.
/// </summary>
public class EngineStateReadBenchmark
{
    private const int Reads = 1000;
    private GameRuntime _runtime = null!;
    private EngineState _state = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        _state = _runtime.State;
        _runtime.Tick(1f / 60f);
    }

    [Benchmark(Baseline = true)]
    public float StateObject()
    {
        float sum = 0;
        for (int i = 0; i < Reads; i++)
            sum += _state.Time.DeltaTime + (_state.Input.GetKey(Key.A) ? 1 : 0) + _state.Screen.Width;
        return sum;
    }

    [Benchmark]
    public float StaticNames()
    {
        float sum = 0;
        for (int i = 0; i < Reads; i++)
            sum += Time.DeltaTime + (Input.GetKey(Key.A) ? 1 : 0) + Screen.Width;
        return sum;
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Shutdown();
}

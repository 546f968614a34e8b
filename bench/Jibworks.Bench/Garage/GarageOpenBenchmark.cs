using BenchmarkDotNet.Attributes;

namespace Jibworks.Bench.Garage;

/// <summary>Opening the garage with a 40-part build, until its first frame has run headless. Target: under 150 ms.</summary>
[MemoryDiagnoser]
public class GarageOpenBenchmark
{
    private GarageBench _bench = null!;

    [GlobalSetup]
    public void Setup() => _bench = new GarageBench(open: false);

    [Benchmark]
    public void OpenToFirstFrame() => _bench.Open();

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}

using BenchmarkDotNet.Attributes;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Grid;

namespace Jibworks.Bench.Garage;

/// <summary>
/// The grid painting at the start of a drag: all 1,200 cells judged for a 5-wide part over a 40-part build.
/// Target: under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class DragStartPaintBenchmark
{
    private GarageBench _bench = null!;
    private GridManufactureView _paint = null!;
    private DadItemController _part = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new GarageBench();
        _paint = _bench.Garage.Resolve<GridManufactureView>();
        foreach (var item in _bench.Garage.Resolve<DadItemsRepository>().Items)
            if (item.CranePartType == CranePartType.BaseWheelsStarter) { _part = item; break; }
    }

    [Benchmark]
    public void PaintAllCells() => _paint.Paint(_part);

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}

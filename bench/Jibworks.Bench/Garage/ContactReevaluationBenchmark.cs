using BenchmarkDotNet.Attributes;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Bench.Garage;

/// <summary>
/// One cell move of a part in a 40-part build: occupancy of the old and new cells, then every part's contacts
/// re-evaluated (the move keeps all contacts, so nothing is made or destroyed). Target: under 0.2 ms.
/// </summary>
[MemoryDiagnoser]
public class ContactReevaluationBenchmark
{
    private GarageBench _bench = null!;
    private DadItemPosModel _pos = null!;
    private Vector2Int _a, _b;
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new GarageBench();
        var repository = _bench.Garage.Resolve<DadItemsRepository>();
        // A winch alone in the gap between two cranes: moving it one cell joins nothing and loses nothing.
        var winch = _bench.Garage.Resolve<DadItemView.Factory>().Create(new DadItemInstaller.Settings(
            Storage.DadItem.SupplementOrigin(new Storage.DadItem { CranePartType = CranePartType.LightLiftingEngine },
                _bench.Garage.Resolve<DadItemsStaticRepository>().GetTemplate(CranePartType.LightLiftingEngine)!)))!;
        _a = new Vector2Int(2, 12);
        _b = new Vector2Int(3, 12);
        winch.PosModel.SetCellPos(_a);
        _pos = winch.PosModel;
        if (repository.Cnt != 41) throw new InvalidOperationException("the build did not load");
    }

    [Benchmark]
    public void MoveOneCell()
    {
        _flip = !_flip;
        _pos.SetCellPos(_flip ? _b : _a);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}

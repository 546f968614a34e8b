using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Manufacture.History;
using Jibworks.Storage;

namespace Jibworks.Bench.Garage;

/// <summary>
/// A step back and forward over a moved boom in a 40-part garage, each saved with the money as a player's edit is,
/// against the anchor of the same run: Load rebuilding the whole stored build (the other way a build could be put
/// back).
/// </summary>
[MemoryDiagnoser]
public class UndoStepBenchmark
{
    private GarageBench _bench = null!;
    private GarageHistory _history = null!;
    private IStorageManufactureLoadModel _load = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new GarageBench();
        var garage = _bench.Garage;
        _history = garage.Resolve<GarageHistory>();
        _load = garage.Resolve<IStorageManufactureLoadModel>();
        var dad = garage.Resolve<DadModel>();
        var grid = garage.Resolve<Jibworks.Grid.GridModel>();
        var camera = garage.Resolve<Jibworks.Cameras.ICameraModel>();
        var boom = garage.Resolve<DadItemsRepository>().Get(CranePartType.Boom)!;
        Vector3 Screen(Jibworks.Engine.Mathematics.Vector2Int cell) =>
            camera.Camera.WorldToScreenPoint(grid.GetWorldBoxCenterPos(cell, boom.SizeModel.Size));
        dad.BeginDrag(boom, Screen(boom.PosModel.CellPos));
        dad.Drag(Screen(boom.PosModel.CellPos + new Jibworks.Engine.Mathematics.Vector2Int(0, 1)));
        dad.EndDrag(Vector3.Zero);
        if (!_history.CanUndo) throw new InvalidOperationException("the boom did not move");
    }

    [Benchmark(Baseline = true)]
    public void LoadWholeBuild() => _load.LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings { RepositionCamera = false });

    [Benchmark]
    public void UndoAndRedoMove()
    {
        _history.Undo();
        _history.Redo();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}

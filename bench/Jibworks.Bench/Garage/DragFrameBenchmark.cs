using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jibworks.Cameras;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;

namespace Jibworks.Bench.Garage;

/// <summary>
/// One whole frame of the garage while the player drags a part by pointer across empty cells (the part moves a
/// cell every frame; no contact is made or lost). Target: no bytes allocated.
/// </summary>
[MemoryDiagnoser]
public class DragFrameBenchmark
{
    private GarageBench _bench = null!;
    private Vector2 _left, _right;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new GarageBench();
        var garage = _bench.Garage;
        var camera = garage.Resolve<ICameraModel>();
        var grid = garage.Resolve<GridModel>();
        var factory = garage.Resolve<DadItemView.Factory>();
        var templates = garage.Resolve<DadItemsStaticRepository>();
        var winch = factory.Create(new DadItemInstaller.Settings(Storage.DadItem.SupplementOrigin(
            new Storage.DadItem { CranePartType = Core.Types.CranePartType.LightLiftingEngine },
            templates.GetTemplate(Core.Types.CranePartType.LightLiftingEngine)!)))!;
        var size = new Vector2Int(2, 1);
        winch.PosModel.SetCellPos(new Vector2Int(10, 12));
        Vector2 Screen(int x) => camera.Camera.WorldToScreen(ToV2(grid.GetWorldBoxCenterPos(new Vector2Int(x, 12), size)));
        _left = Screen(10);
        _right = Screen(20);
        // Press on the part and pull it past the drag threshold.
        var input = _bench.Runtime.RawInput;
        input.PointerPosition = _left;
        input.PointerDown = true;
        _bench.Runtime.Tick(1f / 60f);
        input.PointerPosition = _left + new Vector2(80, 0);
        _bench.Runtime.Run(3);
        if (!garage.Resolve<DadModel>().IsDragging) throw new InvalidOperationException("the drag did not start");
    }

    private static Vector2 ToV2(Vector3 v) => new(v.X, v.Y);

    [Benchmark]
    public void DragFrame()
    {
        // Back and forth over ten empty cells, a cell a frame.
        int step = _frame++ % 20;
        float t = (step < 10 ? step : 20 - step) / 10f;
        _bench.Runtime.RawInput.PointerPosition = Vector2.Lerp(_left, _right, t);
        _bench.Runtime.Tick(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}

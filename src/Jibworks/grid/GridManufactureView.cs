using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Core;

namespace Jibworks.Grid;

/// <summary>
/// Paints the grid once when a drag starts: a cell is green when it lies inside at least one footprint where the
/// dragged part may be dropped, red otherwise. The paint is cleared when the drag ends.
/// </summary>
public sealed class GridManufactureView : Behaviour, IView
{
    private DadModel _dadModel = null!;
    private GridCellRepository _cells = null!;

    public void Construct(DadModel dadModel, GridCellRepository cells)
    {
        _dadModel = dadModel;
        _cells = cells;
        dadModel.OnBeginDrag += Paint;
        dadModel.OnEndDrag += Clear;
    }

    protected override void OnDestroy()
    {
        _dadModel.OnBeginDrag -= Paint;
        _dadModel.OnEndDrag -= Clear;
    }

    public void Paint(DadItemController item)
    {
        var size = item.SizeModel.Size;
        var ruleset = item.Ruleset;
        var gridSize = Core.Config.ConfigModel.Grid.Size;
        for (int x = 0; x < gridSize.X; x++)
        {
            for (int y = 0; y < gridSize.Y; y++)
            {
                var status = ruleset.CheckAvailability(new Engine.Mathematics.Vector2Int(x, y), size);
                var cell = _cells.Get(x, y).Status;
                cell.SetStatus(cell.Status == AvailabilityType.Available ? AvailabilityType.Available : status);
                if (status != AvailabilityType.Available) continue;
                var r = GridModel.Clip(new Engine.Mathematics.Vector2Int(x, y), size);
                for (int fx = r.X0; fx < r.X1; fx++)
                    for (int fy = r.Y0; fy < r.Y1; fy++)
                        _cells.Get(fx, fy).Status.SetStatus(AvailabilityType.Available);
            }
        }
    }

    public void Clear(DadItemController _)
    {
        var gridSize = Core.Config.ConfigModel.Grid.Size;
        for (int x = 0; x < gridSize.X; x++)
            for (int y = 0; y < gridSize.Y; y++)
                _cells.Get(x, y).Status.SetStatus(AvailabilityType.Undefined);
    }
}

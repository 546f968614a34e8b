/*
 * Follows part events from the observer and updates the storage of the affected cells. Initialize
 * subscribes and Dispose unsubscribes; in between, a move or resize takes the part out of its old
 * footprint and puts it into the new one, and a death only takes it out.
 */
using Jibworks.Core.Mvc;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Grid;

/// <summary>
/// Keeps every cell's list of parts equal to the parts whose footprint covers it. Only the cells of the old and
/// new footprints are touched; a part partly off the grid occupies only its on-grid cells.
/// </summary>
public sealed class GridManufactoreModel : IModel, IInitializable, IDisposable
{
    private readonly DadItemObserver _observer;
    private readonly GridCellRepository _cells;

    public GridManufactoreModel(DadItemObserver observer, GridCellRepository cells)
    {
        _observer = observer;
        _cells = cells;
    }

    public void Initialize()
    {
        _observer.OnCellPosChanged += OnCellPosChanged;
        _observer.OnSizeChanged += OnSizeChanged;
        _observer.OnDie += OnDie;
    }

    public void Dispose()
    {
        _observer.OnCellPosChanged -= OnCellPosChanged;
        _observer.OnSizeChanged -= OnSizeChanged;
        _observer.OnDie -= OnDie;
    }

    /// <summary>
    /// Remove must come first because the footprints may overlap. A 2 by 1 part going from (3, 0)
    /// to (4, 0) leaves columns 3 and 4, then enters 4 and 5; in the reverse order column 4 would
    /// lose it.
    /// </summary>
    private void OnCellPosChanged(DadItemController item)
    {
        Remove(item, item.PosModel.PrevCellPos, item.SizeModel.Size);
        Add(item, item.PosModel.CellPos, item.SizeModel.Size);
    }

    /// <summary>
    /// Relies on PrevSize still being the size last stored, or cells of the old footprint keep the
    /// part.
    /// </summary>
    private void OnSizeChanged(DadItemController item)
    {
        Remove(item, item.PosModel.CellPos, item.SizeModel.PrevSize);
        Add(item, item.PosModel.CellPos, item.SizeModel.Size);
    }

    private void OnDie(DadItemController item) => Remove(item, item.PosModel.CellPos, item.SizeModel.Size);

    private void Add(DadItemController item, Vector2Int pos, Vector2Int size)
    {
        var r = GridModel.Clip(pos, size);
        for (int x = r.X0; x < r.X1; x++)
            for (int y = r.Y0; y < r.Y1; y++)
                _cells.Get(x, y).Storage.Add(item);
    }

    /// <summary>
    /// Cells that do not hold the part are left unchanged.
    /// </summary>
    private void Remove(DadItemController item, Vector2Int pos, Vector2Int size)
    {
        var r = GridModel.Clip(pos, size);
        for (int x = r.X0; x < r.X1; x++)
            for (int y = r.Y0; y < r.Y1; y++)
                _cells.Get(x, y).Storage.Remove(item);
    }
}

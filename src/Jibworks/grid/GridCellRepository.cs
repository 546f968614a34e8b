using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Grid;

/// <summary>The garage's cells by column and row.</summary>
public sealed class GridCellRepository : IModel
{
    private readonly GridCellController[][] _cells;

    public GridCellRepository()
    {
        var size = ConfigModel.Grid.Size;
        _cells = new GridCellController[size.X][];
        for (int x = 0; x < size.X; x++) _cells[x] = new GridCellController[size.Y];
    }

    public void Set(GridCellController cell)
    {
        var pos = cell.GetModel<GridCellPosModel>()?.Pos ?? cell.Cell;
        _cells[pos.X][pos.Y] = cell;
    }

    /// <summary>Callers pass on-grid coordinates only.</summary>
    public GridCellController Get(int x, int y) => _cells[x][y];

    public GridCellController Get(Vector2Int cell) => _cells[cell.X][cell.Y];

    /// <summary>Every cell, column by column.</summary>
    public void Go(Action<GridCellController> callback)
    {
        for (int x = 0; x < _cells.Length; x++)
            for (int y = 0; y < _cells[x].Length; y++)
                callback(_cells[x][y]);
    }

    /// <summary>Every on-grid cell of the footprint; cells off the grid are skipped.</summary>
    public void Go(Vector2Int pos, Vector2Int size, Action<GridCellController> callback)
    {
        var r = GridModel.Clip(pos, size);
        for (int x = r.X0; x < r.X1; x++)
            for (int y = r.Y0; y < r.Y1; y++)
                callback(_cells[x][y]);
    }

    /// <summary>The same walk, stopping at the first false.</summary>
    public void Go(Vector2Int pos, Vector2Int size, Func<GridCellController, bool> predicate)
    {
        var r = GridModel.Clip(pos, size);
        for (int x = r.X0; x < r.X1; x++)
            for (int y = r.Y0; y < r.Y1; y++)
                if (!predicate(_cells[x][y])) return;
    }

    /// <summary>The footprint walk with a state argument instead of a captured closure, for per-frame callers.</summary>
    public void Go<TState>(Vector2Int pos, Vector2Int size, TState state, Action<GridCellController, TState> callback)
    {
        var r = GridModel.Clip(pos, size);
        for (int x = r.X0; x < r.X1; x++)
            for (int y = r.Y0; y < r.Y1; y++)
                callback(_cells[x][y], state);
    }
}

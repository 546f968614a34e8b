/*
 * Leads from a part to grid cells, using the position and size the part has at the moment of the
 * call. Covered cells come from the repository, which clips the footprint; bordering cells come
 * from a NeighborWalk and are filtered here.
 */
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Grid;

/// <summary>A garage part's way to the cells under it and beside it.</summary>
public sealed class GridItemModel : IModel
{
    private readonly DadItemPosModel _posModel;
    private readonly DadItemSizeModel _sizeModel;
    private readonly GridCellRepository _cells;
    private readonly GridModel _gridModel;

    public GridItemModel(DadItemPosModel posModel, DadItemSizeModel sizeModel, GridCellRepository cells, GridModel gridModel)
    {
        _posModel = posModel;
        _sizeModel = sizeModel;
        _cells = cells;
        _gridModel = gridModel;
    }

    public void GoCells(Action<GridCellController> callback) => _cells.Go(_posModel.CellPos, _sizeModel.Size, callback);

    public void GoCells<TState>(TState state, Action<GridCellController, TState> callback) =>
        _cells.Go(_posModel.CellPos, _sizeModel.Size, state, callback);

    /// <summary>
    /// A 2 by 3 part at (0, 5) visits (2, 5), (2, 6) and (2, 7) on its Right; on its Left the
    /// candidates have column -1, so the callback never runs.
    /// </summary>
    public void GoNeighborCells(ContactSideType side, Action<GridCellController, ContactSideType> callback)
    {
        var walk = NeighborWalk.Of(_posModel.CellPos, _sizeModel.Size, side);
        for (int i = 0; i < walk.Count; i++)
        {
            var cell = walk.At(i);
            // The check must come before Get, which indexes the arrays directly and would throw
            // for column -1.
            if (_gridModel.IsOnGrid(cell)) callback(_cells.Get(cell), side);
        }
    }

    /// <summary>
    /// Same walk, with the state handed through so the callback need not capture it.
    /// </summary>
    public void GoNeighborCells<TState>(ContactSideType side, TState state, Action<GridCellController, ContactSideType, TState> callback)
    {
        var walk = NeighborWalk.Of(_posModel.CellPos, _sizeModel.Size, side);
        for (int i = 0; i < walk.Count; i++)
        {
            var cell = walk.At(i);
            if (_gridModel.IsOnGrid(cell)) callback(_cells.Get(cell), side, state);
        }
    }
}

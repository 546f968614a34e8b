/*
 * Keeps a part's cell and its root transform in step: SetCellPos records the old and new cell,
 * moves the root, then tells the listeners.
 */
using Jibworks.Core.Mvc;
using Jibworks.Core.Values;
using Jibworks.Engine.Core;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;

namespace Jibworks.Dad;

/// <summary>The part's lower-left cell. It starts far off the grid, so the first placement enters its cells.</summary>
public sealed class DadItemPosModel : IModel
{
    private readonly Transform _root;
    private readonly GridModel _gridModel;

    public DadItemPosModel(Transform root, GridModel gridModel)
    {
        _root = root;
        _gridModel = gridModel;
    }

    public event Action<Vector2Int>? OnCellChanged;

    public Vector2Int CellPos { get; private set; } = Utils.NegativeInfinity;

    public Vector2Int PrevCellPos { get; private set; } = Utils.NegativeInfinity;

    public void SetCellPos(Vector2Int cell)
    {
        // Setting the same cell again raises nothing and keeps PrevCellPos: after (2,0) to (3,0),
        // a second (3,0) still leaves (2,0) there.
        if (cell == CellPos) return;
        PrevCellPos = CellPos;
        CellPos = cell;
        _root.LocalPosition = _gridModel.GetWorldPos(cell);
        OnCellChanged?.Invoke(cell);
    }
}

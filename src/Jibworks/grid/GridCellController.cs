using Jibworks.Core.Mvc;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Grid;

/// <summary>One cell of the garage grid; its models say where it is, what covers it and how it is painted.</summary>
public sealed class GridCellController : AController
{
    public GridCellController(Vector2Int cell) => Cell = cell;

    public Vector2Int Cell { get; }

    // Looked up on every rule check and contact walk: kept at hand instead of a typed look-up each time.
    public GridCellStorageModel Storage { get; private set; } = null!;

    public GridCellStatusModel Status { get; private set; } = null!;

    public void Construct(GridCellStorageModel storage, GridCellStatusModel status)
    {
        Storage = storage;
        Status = status;
    }
}

/*
 * Carries a cell's column and row, fixed once constructed.
 */
using Jibworks.Core.Mvc;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Grid;

public sealed class GridCellPosModel : IModel
{
    public GridCellPosModel(Vector2Int pos) => Pos = pos;

    public Vector2Int Pos { get; }
}

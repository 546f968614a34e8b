using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;

namespace Jibworks.Grid;

/// <summary>Puts the cell object on its square of the grid when the cell is made.</summary>
public sealed class GridCellInitPosModel : IModel
{
    public GridCellInitPosModel(GridCellPosModel posModel, Transform transform, GridModel gridModel) =>
        transform.LocalPosition = gridModel.GetWorldPos(posModel.Pos);
}

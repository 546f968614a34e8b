using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;

namespace Jibworks.Dad.Rules;

/// <summary>
/// Refuses a footprint that overlaps another part, unless that part is of the tolerated category. The parts
/// already there are judged by category alone; their own rules do not count.
/// </summary>
public abstract class AItemIntersectionRuleModel : IRuleModel
{
    private readonly GridCellRepository _cells;
    private readonly DadItemController _owner;

    protected AItemIntersectionRuleModel(GridCellRepository cells, DadItemController owner)
    {
        _cells = cells;
        _owner = owner;
    }

    /// <summary>The category this rule lets the part overlap; Undefined tolerates none.</summary>
    public abstract CranePartCategory AllowIntersectWith { get; }

    public AvailabilityType CheckAvailability(Vector2Int cellPos, Vector2Int size)
    {
        // Cells off the grid are left to the on-grid rule.
        var r = GridModel.Clip(cellPos, size);
        var allowed = AllowIntersectWith;
        for (int x = r.X0; x < r.X1; x++)
        {
            for (int y = r.Y0; y < r.Y1; y++)
            {
                var storage = _cells.Get(x, y).Storage;
                for (int i = 0; i < storage.Count; i++)
                {
                    var other = storage[i];
                    if (other == _owner) continue;
                    if (allowed != CranePartCategory.Undefined && other.CranePartCategory == allowed) continue;
                    return AvailabilityType.UnAvailable;
                }
            }
        }
        return AvailabilityType.Available;
    }
}

/*
 * Passes a footprint only when GridModel.IsOnGrid accepts it. The overlap rules clip off-grid
 * cells away, so RulesetModel adds this rule whatever the template's flags.
 */
using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;

namespace Jibworks.Dad.Rules;

/// <summary>Every part lies wholly on the grid.</summary>
public sealed class ItemOnGridRuleModel : IRuleModel
{
    private readonly GridModel _gridModel;

    public ItemOnGridRuleModel(GridModel gridModel) => _gridModel = gridModel;

    public AvailabilityType CheckAvailability(Vector2Int cellPos, Vector2Int size) =>
        _gridModel.IsOnGrid(cellPos, size) ? AvailabilityType.Available : AvailabilityType.UnAvailable;
}

/*
 * Refuses a footprint that shares a cell with any part but its owner, since Undefined switches off
 * the base scan's category exemption.
 */
using Jibworks.Core.Types;
using Jibworks.Grid;

namespace Jibworks.Dad.Rules;

public sealed class ItemDoNotIntersectRuleModel : AItemIntersectionRuleModel
{
    public ItemDoNotIntersectRuleModel(GridCellRepository cells, DadItemController owner) : base(cells, owner) { }

    public override CranePartCategory AllowIntersectWith => CranePartCategory.Undefined;
}

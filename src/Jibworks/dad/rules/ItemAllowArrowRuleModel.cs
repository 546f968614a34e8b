/*
 * Tolerates overlap with Boom parts alone: the inherited cell scan refuses a footprint that meets
 * another part of any other category.
 */
using Jibworks.Core.Types;
using Jibworks.Grid;

namespace Jibworks.Dad.Rules;

public sealed class ItemAllowArrowRuleModel : AItemIntersectionRuleModel
{
    public ItemAllowArrowRuleModel(GridCellRepository cells, DadItemController owner) : base(cells, owner) { }

    public override CranePartCategory AllowIntersectWith => CranePartCategory.Boom;
}

using Jibworks.Core.Types;
using Jibworks.Grid;

namespace Jibworks.Dad.Rules;

/// <summary>A boom may cross a tower: it is joined where they overlap.</summary>
public sealed class ItemAllowTowerRuleModel : AItemIntersectionRuleModel
{
    public ItemAllowTowerRuleModel(GridCellRepository cells, DadItemController owner) : base(cells, owner) { }

    public override CranePartCategory AllowIntersectWith => CranePartCategory.Tower;
}

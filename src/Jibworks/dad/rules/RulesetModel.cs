using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Dad.Rules;

/// <summary>
/// The part's placement rules, chosen once from its template's flags, combined as a logical AND. So a part with
/// both AllowTower and AllowArrow tolerates neither: each rule refuses what the other lets through.
/// </summary>
public sealed class RulesetModel : IModel
{
    private readonly IRuleModel[] _rules;

    public RulesetModel(DadItemRulesModel rulesModel, DiContainer container)
    {
        var rules = rulesModel.Rules;
        var list = new List<IRuleModel>(4);
        if ((rules & RuleType.DoNotIntersect) != 0) list.Add(container.Instantiate<ItemDoNotIntersectRuleModel>());
        if ((rules & RuleType.AllowTower) != 0) list.Add(container.Instantiate<ItemAllowTowerRuleModel>());
        if ((rules & RuleType.AllowArrow) != 0) list.Add(container.Instantiate<ItemAllowArrowRuleModel>());
        list.Add(container.Instantiate<ItemOnGridRuleModel>());
        _rules = list.ToArray();
    }

    public IReadOnlyList<IRuleModel> Rules => _rules;

    public AvailabilityType CheckAvailability(Vector2Int cellPos, Vector2Int size)
    {
        foreach (var rule in _rules)
            if (rule.CheckAvailability(cellPos, size) == AvailabilityType.UnAvailable)
                return AvailabilityType.UnAvailable;
        return AvailabilityType.Available;
    }
}

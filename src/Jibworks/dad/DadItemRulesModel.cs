/*
 * Takes the part's rules from its record at construction and keeps them fixed.
 */
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;

namespace Jibworks.Dad;

public sealed class DadItemRulesModel : IModel
{
    public DadItemRulesModel(DadItemInstaller.Settings settings) => Rules = settings.DadItem.Rules;

    public RuleType Rules { get; }
}

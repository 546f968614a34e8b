/*
 * Takes the part's allowed edits from its record once, for DadItemController to query.
 */
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;

namespace Jibworks.Dad;

/// <summary>Which edits the part allows (scale, rotate, mirror).</summary>
public sealed class DadItemActionPrinciplesModel : IModel
{
    public DadItemActionPrinciplesModel(DadItemInstaller.Settings settings) =>
        ActionPrinciple = settings.DadItem.ActionPrinciple;

    public ActionPrinciple ActionPrinciple { get; }

    /// <summary>
    /// Every flag in p must be allowed: Scale and Rotate together fail on a Rotate-only part.
    /// </summary>
    public bool IsActionPrincipleApplied(ActionPrinciple p) => (ActionPrinciple & p) == p;
}

using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Dad;

namespace Jibworks.Manufacture;

/// <summary>The check on leaving the garage: does the crane have a base, a lifting engine and a rope?</summary>
public sealed class ManufactureErrorsCheckerModel : AErrorsModel
{
    private readonly DadItemsRepository _items;
    private readonly StoredSketches _sketches;

    public ManufactureErrorsCheckerModel(DadItemsRepository items, StoredSketches sketches)
    {
        _items = items;
        _sketches = sketches;
    }

    /// <summary>True when nothing is missing; otherwise the errors are in <see cref="AErrorsModel.Errors"/>.</summary>
    public bool CheckStageCrane()
    {
        ClearErrors();
        if (!_items.Has(CranePartCategory.Base)) AddError(ManufactureMessages.NoBase);
        if (!_items.Has(CranePartCategory.LiftingEngine)) AddError(ManufactureMessages.NoLiftingEngine);
        if (!_sketches.HasRopes) AddError(ManufactureMessages.NoRopes);
        return !HasError;
    }

    /// <summary>The errors dialog's text: numbered when there are two or more.</summary>
    public static string ComposeMessage(IReadOnlyList<string> errors)
    {
        var sb = new System.Text.StringBuilder("There are issue");
        bool many = errors.Count >= 2;
        if (many) sb.Append('s');
        sb.Append(" with your current Crane Build:").Append("\n\n");
        for (int i = 0; i < errors.Count; i++)
        {
            if (many) sb.Append(i + 1).Append(". ");
            sb.Append(errors[i]).Append("\n\n");
        }
        sb.Append(ManufactureMessages.ExitQuestion);
        return sb.ToString();
    }
}

using Jibworks.Core.Types;

namespace Jibworks.Dad.Ui;

public sealed partial class DadItemStatsDlg
{
    /// <summary>
    /// One row of the statistics: its label, whether the label is shown before the value, the value read from the
    /// part's template (none when the garage cannot tell it), and the one category it is shown for
    /// (<see cref="CranePartCategory.Undefined"/>: every category).
    /// </summary>
    public sealed record StatDesc(string Label, bool ShowLabel, Func<DadItemView, string?> Value,
        CranePartCategory OnlyForCategory = CranePartCategory.Undefined)
    {
        public bool IsFor(CranePartCategory category) =>
            OnlyForCategory == CranePartCategory.Undefined || OnlyForCategory == category;
    }
}

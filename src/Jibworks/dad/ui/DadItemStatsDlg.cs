using System.Globalization;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Dad.Ui;

/// <summary>What a part type offers: name, price and strength, and what only some categories have.</summary>
public sealed class DadItemStatsDlg : DlgView
{
    private Text _statsTxt = null!;
    private DadItemsStaticRepository _templates = null!;

    public CranePartType CranePartType { get; private set; }

    public void Author(Text statsTxt) => _statsTxt = statsTxt;

    public void Construct(DadItemsStaticRepository templates) => _templates = templates;

    /// <summary>Open on a type, or close when it already shows that type.</summary>
    public void Toggle(CranePartType type)
    {
        if (IsOpened && CranePartType == type)
        {
            Hide(false);
            return;
        }
        SetCranePart(type);
        Show(false);
    }

    public void SetCranePart(CranePartType type)
    {
        CranePartType = type;
        var view = _templates.GetView(type);
        if (view == null) return;
        _statsTxt.Value = Rows(view);
    }

    /// <summary>The rows, one a line: the type's name alone, then label and value.</summary>
    public static string Rows(DadItemView view)
    {
        var sb = new System.Text.StringBuilder();
        sb.Append(Utils.CapitalSpaces(view.CranePartType.ToString())).Append('\n');
        sb.Append("Price: ").Append(ConfigModel.Money.FormatMoney2(view.InitPrice)).Append('\n');
        sb.Append("Strength: ").Append(view.Strength.ToString(CultureInfo.CurrentCulture));
        if (view.ExtentPrice > 0)
            sb.Append('\n').Append("Each cell more: ").Append(ConfigModel.Money.FormatMoney2(view.ExtentPrice));
        if (!string.IsNullOrEmpty(view.Description)) sb.Append("\n\n").Append(view.Description);
        return sb.ToString();
    }
}

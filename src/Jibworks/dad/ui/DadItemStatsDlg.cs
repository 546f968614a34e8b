using System.Globalization;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Creator.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Dad.Ui;

/// <summary>
/// What a part type offers: name, price and strength, a base's speed and a lifting engine's lift force, then what
/// each cell more costs and a line about the part. It does not shade the garage, so a tap on another entry of the
/// parts list shows that part instead and a second tap on the same entry closes it.
/// </summary>
public sealed partial class DadItemStatsDlg : DlgView
{
    private Text _statsTxt = null!;
    private DadItemsStaticRepository _templates = null!;
    private DiContainer? _container;
    private CameraMouseInteractionView? _pointer;
    private StatDesc[] _statDescs = Array.Empty<StatDesc>();
    private readonly System.Text.StringBuilder _rows = new();

    public CranePartType CranePartType { get; private set; }

    public string Content => _statsTxt.Value;

    public void Author(Text statsTxt) => _statsTxt = statsTxt;

    public void Construct(DadItemsStaticRepository templates, DiContainer? container = null, IDadItemLevelStats? levelStats = null,
        CameraMouseInteractionView? pointer = null)
    {
        _templates = templates;
        _container = container;
        _pointer = pointer;
        _statDescs = Descs(levelStats);
        OnShow += Self_OnShow;
        // Nothing shades the garage behind it, so a tap on empty space puts it away, as it does a part's panel.
        if (_pointer != null) _pointer.OnVoidMouseUp += Pointer_OnVoidMouseUp;
    }

    protected override void OnDestroy()
    {
        if (_pointer != null) _pointer.OnVoidMouseUp -= Pointer_OnVoidMouseUp;
    }

    private void Pointer_OnVoidMouseUp()
    {
        if (IsOpened) Hide(false);
    }

    /// <summary>The rows in the order they are shown.</summary>
    public static StatDesc[] Descs(IDadItemLevelStats? levelStats) =>
    [
        new("Name", false, v => Utils.CapitalSpaces(v.CranePartType.ToString())),
        new("Price", true, v => ConfigModel.Money.FormatMoney2(v.InitPrice)),
        new("Strength", true, v => v.Strength.ToString(CultureInfo.CurrentCulture)),
        new("Speed", true, v => levelStats?.Speed(v.CranePartType), CranePartCategory.Base),
        new("Lift Force", true, v => levelStats?.LiftForce(v.CranePartType), CranePartCategory.LiftingEngine),
        new("Each cell more", true, v => v.ExtentPrice > 0 ? ConfigModel.Money.FormatMoney2(v.ExtentPrice) : null),
    ];

    /// <summary>Open on a type, or close when it already shows that type.</summary>
    public void Toggle(CranePartType type)
    {
        if (IsOpened && CranePartType == type)
        {
            Hide(false);
            return;
        }
        SetCranePart(type);
        if (!IsOpened) Show(false);
    }

    public void SetCranePart(CranePartType type)
    {
        CranePartType = type;
        FillIn();
    }

    /// <summary>The rows for the type, one a line, and the part's own line under them.</summary>
    public void FillIn()
    {
        var view = _templates.GetView(CranePartType);
        if (view == null) return;
        _rows.Clear();
        foreach (var desc in _statDescs)
        {
            if (!desc.IsFor(view.CranePartCategory)) continue;
            var value = desc.Value(view);
            if (value == null) continue;
            if (_rows.Length > 0) _rows.Append('\n');
            if (desc.ShowLabel) _rows.Append(desc.Label).Append(": ");
            _rows.Append(value);
        }
        if (!string.IsNullOrEmpty(view.Description)) _rows.Append("\n\n").Append(view.Description);
        _statsTxt.Value = _rows.ToString();
    }

    // The ropes' and springs' statistics share the middle of the screen: only one of the two shows.
    private void Self_OnShow(bool _)
    {
        if (_container?.TryResolve<RopeSpringStatsDlg>() is { IsOpened: true } ropes) ropes.Hide(false);
    }
}

/*
 * Shows a text summary of the rope or spring type being chosen, driven by events of the two
 * creator controllers. Construct stores the repositories and subscribes. From then on a type event
 * records the kind and type and rebuilds the text, a show event opens the dialog, and a hide event
 * closes it only if it still describes that creator's current type. FillForSet decides which of
 * the two remembered types counts, so it has to change together with the type, before the text is
 * rebuilt.
 */
using System.Globalization;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Ui;

namespace Jibworks.Creator.Ui;

/// <summary>
/// While a rope or spring creator is shown: the name, strength and price per metre of the chosen type (and a
/// spring's frequency), so types can be compared before paying. Switching creators keeps it open on the new type.
/// </summary>
public sealed class RopeSpringStatsDlg : DlgView, IDisposable
{
    public enum FillFor { Undefined = 0, Rope = 1, Spring = 2 }

    private Text _statsTxt = null!;
    private RopesStaticRepository _ropesStaticRepository = null!;
    private SpringsStaticRepository _springsStaticRepository = null!;
    private RopeCreatorController _ropeCreatorController = null!;
    private SpringCreatorController _springCreatorController = null!;
    private DadItemStatsDlg? _dadItemStatsDlg;

    /// <summary>
    /// Selects which of RopeType and SpringType is on display; the other one keeps its last value
    /// and is ignored.
    /// </summary>
    public FillFor FillForSet { get; private set; }

    public RopeType RopeType { get; private set; }

    public SpringType SpringType { get; private set; }

    public string Content => _statsTxt.Value;

    // It shows while a creator is shown: Escape puts the creator away, and this with it.
    protected override bool ClosesOnEscape => false;

    public void Author(Text statsTxt) => _statsTxt = statsTxt;

    public void Construct(RopesStaticRepository ropes, SpringsStaticRepository springs, RopeCreatorController ropeCreator,
        SpringCreatorController springCreator, DadItemStatsDlg? dadItemStatsDlg = null)
    {
        _ropesStaticRepository = ropes;
        _springsStaticRepository = springs;
        _ropeCreatorController = ropeCreator;
        _springCreatorController = springCreator;
        _dadItemStatsDlg = dadItemStatsDlg;
        ropeCreator.OnShow += Creator_OnShow;
        springCreator.OnShow += Creator_OnShow;
        ropeCreator.OnHide += RopeCreator_OnHide;
        springCreator.OnHide += SpringCreator_OnHide;
        ropeCreator.OnSetRope += SetRope;
        springCreator.OnSetSpring += SetSpring;
        // Listens to the dialog's own showing, so the part statistics close whichever creator
        // opened it.
        OnShow += Self_OnShow;
        // Before any list button is pressed, the creators' first types.
        SetRope(ropeCreator.RopeType);
    }

    /// <summary>
    /// Mirrors the creator subscriptions made in Construct; one left behind would keep calling this
    /// dialog after its disposal.
    /// </summary>
    public void Dispose()
    {
        _ropeCreatorController.OnShow -= Creator_OnShow;
        _springCreatorController.OnShow -= Creator_OnShow;
        _ropeCreatorController.OnHide -= RopeCreator_OnHide;
        _springCreatorController.OnHide -= SpringCreator_OnHide;
        _ropeCreatorController.OnSetRope -= SetRope;
        _springCreatorController.OnSetSpring -= SetSpring;
    }

    public void SetRope(RopeType ropeType)
    {
        FillForSet = FillFor.Rope;
        RopeType = ropeType;
        FillInContent();
    }

    public void SetSpring(SpringType springType)
    {
        SpringType = springType;
        FillForSet = FillFor.Spring;
        FillInContent();
    }

    /// <summary>
    /// Looks the type up afresh on each call; a type the repository doesn't know, or an undefined
    /// kind, gives an empty text instead of an error.
    /// </summary>
    public void FillInContent()
    {
        _statsTxt.Value = FillForSet switch
        {
            FillFor.Rope => _ropesStaticRepository.Get(RopeType) is { } rope ? RopeRows(rope) : "",
            FillFor.Spring => _springsStaticRepository.Get(SpringType) is { } spring ? SpringRows(spring) : "",
            _ => "",
        };
    }

    /// <summary>
    /// Strength follows the player's culture: 2.5 reads "2,5" where the comma is the decimal
    /// separator.
    /// </summary>
    public static string RopeRows(RopeView rope) =>
        Utils.CapitalSpaces(rope.Label) + "\n" +
        "Strength: " + rope.Strength.ToString(CultureInfo.CurrentCulture) + "\n" +
        "Price ($/m): " + ConfigModel.Money.FormatMoney2(rope.InitPrice);

    public static string SpringRows(SpringView spring) =>
        Utils.CapitalSpaces(spring.Label) + "\n" +
        "Strength: " + spring.Strength.ToString(CultureInfo.CurrentCulture) + "\n" +
        "Frequency: " + spring.Frequency.ToString(CultureInfo.CurrentCulture) + "\n" +
        "Price ($/m): " + ConfigModel.Money.FormatMoney2(spring.InitPrice);

    private void Creator_OnShow() => Show(false);

    private void RopeCreator_OnHide()
    {
        // When a spring has already been set by the time the rope creator hides, FillForSet is
        // Spring, the test fails and the dialog stays open on the spring. Without the test, the
        // late hide would close it.
        if (FillForSet == FillFor.Rope && RopeType == _ropeCreatorController.RopeType) Hide(false);
    }

    private void SpringCreator_OnHide()
    {
        if (FillForSet == FillFor.Spring && SpringType == _springCreatorController.SpringType) Hide(false);
    }

    // The two statistics dialogs never show together.
    private void Self_OnShow(bool _)
    {
        // The pattern covers both a missing part dialog and one that is already closed.
        if (_dadItemStatsDlg is { IsOpened: true }) _dadItemStatsDlg.Hide(false);
    }
}

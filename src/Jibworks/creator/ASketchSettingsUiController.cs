using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Creator.Ui;
using Jibworks.Dad;
using Jibworks.Dad.Interaction;

namespace Jibworks.Creator;

/// <summary>
/// The taps and the panel of a laid rope or spring: a tap (when no creator owns taps) opens or closes the garage's
/// one rope-and-spring panel beside it, with the sketch blinking while it is open. A touch counts only if it also
/// began on the sketch while taps were the sketch's: a rope built by the touch that ended a gesture lies under that
/// touch's release, and must not open its panel then.
/// </summary>
public abstract class ASketchSettingsUiController : CreatorInteractionsItemController, IMouseDownController, IMouseUpController, ISketchSettingsOwner
{
    private bool _canInteractOnDown;
    private HighlightModel _highlightModel = null!;
    private CreatorSettingsPanels _panels = null!;

    public void Construct(HighlightModel highlightModel, CreatorSettingsPanels panels)
    {
        _highlightModel = highlightModel;
        _panels = panels;
    }

    public bool IsPanelShown { get; private set; }

    public HighlightModel Highlight => _highlightModel;

    public abstract (Vector3 From, Vector3 To, float Width) PanelKeepClear { get; }

    /// <summary>The sketch is gone (or going): its taps open nothing.</summary>
    protected abstract bool IsSketchDead { get; }

    /// <summary>Tell the sketch's observer that its panel opened or closed.</summary>
    protected abstract void PanelShown();

    protected abstract void PanelHidden();

    /// <summary>The view that was tapped, before the panel opens or closes (a rope notes the bone).</summary>
    protected virtual void OnTapped(MouseUpView tapper) { }

    public abstract void Remove();

    public void OnMouseDown(Vector3 mousePos) => _canInteractOnDown = CanInteract();

    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper)
    {
        bool began = _canInteractOnDown;
        _canInteractOnDown = false;
        if (!began || !CanInteract() || IsSketchDead) return;
        OnTapped(tapper);
        if (IsPanelShown) HidePanel();
        else ShowPanel();
    }

    public void ShowPanel()
    {
        if (IsPanelShown) return;
        _panels.Show(this);
        IsPanelShown = true;
        PanelShown();
        _highlightModel.SetHighlighted(true);
    }

    public void HidePanel()
    {
        if (!IsPanelShown) return;
        _panels.Hide(this);
        OnPanelClosed();
    }

    public void OnPanelClosed()
    {
        if (!IsPanelShown) return;
        IsPanelShown = false;
        PanelHidden();
        _highlightModel.SetHighlighted(false);
    }

    public override void Dispose()
    {
        base.Dispose();
        HidePanel();
    }

    protected override void OnCreatorShow() => HidePanel();
}

using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Types;
using Jibworks.Creator;
using Jibworks.Creator.Ui;
using Jibworks.Dad;
using Jibworks.Dad.Interaction;

namespace Jibworks.Rope;

/// <summary>
/// A garage rope's taps and the decisions of its panel: a tap on any bone (when no creator owns taps) opens or
/// closes the panel beside that bone; the remove button removes the rope, which refunds and saves.
/// </summary>
public sealed class RopeSettingsUiController : CreatorInteractionsItemController, IMouseDownController, IMouseUpController, ISketchSettingsOwner
{
    // A touch counts only if it also began on the rope while taps were the rope's: a rope built by the touch that
    // ended a gesture lies under that touch's release, and must not open its panel then.
    private bool _canInteractOnDown;
    private static readonly Vector3 PanelOffset = new(1, 0, 0);

    private RopeController _ropeController = null!;
    private HighlightModel _highlightModel = null!;
    private RopeSettingsUiObserver _observer = null!;
    private CreatorSettingsPanels _panels = null!;

    public void Construct(RopeController ropeController, HighlightModel highlightModel, RopeSettingsUiObserver observer,
        CreatorSettingsPanels panels)
    {
        _ropeController = ropeController;
        _highlightModel = highlightModel;
        _observer = observer;
        _panels = panels;
    }

    public bool IsPanelShown { get; private set; }

    public BoneView? TappedBone { get; private set; }

    public HighlightModel Highlight => _highlightModel;

    public Vector3 PanelWorldPosition => (TappedBone?.Transform.Position ?? Vector3.Zero) + PanelOffset;

    public void SetTappedBone(BoneView bone) => TappedBone = bone;

    public void OnMouseDown(Vector3 mousePos) => _canInteractOnDown = CanInteract();

    /// <summary>A tap on one of the rope's bones.</summary>
    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper)
    {
        bool began = _canInteractOnDown;
        _canInteractOnDown = false;
        if (!began || !CanInteract() || _ropeController.IsDead) return;
        var bone = tapper.SceneObject.GetComponentInParent<BoneView>();
        if (bone != null) SetTappedBone(bone);
        if (IsPanelShown) HidePanel();
        else ShowPanel();
    }

    public void ShowPanel()
    {
        if (IsPanelShown) return;
        _panels.Show(this);
        IsPanelShown = true;
        _observer.Show(_ropeController);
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
        _observer.Hide(_ropeController);
        _highlightModel.SetHighlighted(false);
    }

    /// <summary>The panel's remove button.</summary>
    public void Remove()
    {
        HidePanel();
        _ropeController.Die(DeathReason.Silent);
    }

    public override void Dispose()
    {
        base.Dispose();
        HidePanel();
    }

    protected override void OnCreatorShow() => HidePanel();
}

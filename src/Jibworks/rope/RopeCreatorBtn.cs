using Jibworks.Core.Types;
using Jibworks.Creator;
using Jibworks.Dad.Interaction;

namespace Jibworks.Rope;

/// <summary>
/// A rope type's button in the rope list: lit while its type is the one being laid, as the spring buttons are; it
/// opens the rope creator on its type, or closes it when that type is already being laid.
/// </summary>
public sealed class RopeCreatorBtn : ACreatorBtn
{
    private RopeCreatorController _ropeCreatorController = null!;

    public RopeView RopeView { get; private set; } = null!;

    public override ICreatorController CreatorController => _ropeCreatorController;

    /// <summary>Given by the list that made it (not injected: a button knows its type only from the list).</summary>
    public void Setup(RopeView ropeView, RopeCreatorController ropeCreatorController)
    {
        RopeView = ropeView;
        _ropeCreatorController = ropeCreatorController;
        _ropeCreatorController.OnSetRope += RopeCreatorController_OnSetRope;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _ropeCreatorController.OnSetRope -= RopeCreatorController_OnSetRope;
    }

    protected override void OnPressed() => Press();

    public void Press()
    {
        if (_ropeCreatorController.IsVisible && _ropeCreatorController.RopeType == RopeView.RopeType)
        {
            _ropeCreatorController.Hide();
            return;
        }
        _ropeCreatorController.SetRopeViewOrigin(RopeView);
        _ropeCreatorController.Show();
    }

    private void RopeCreatorController_OnSetRope(RopeType type) => SetHighlighted(type == RopeView.RopeType);
}

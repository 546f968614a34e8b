using Jibworks.Creator;
using Jibworks.Dad.Interaction;

namespace Jibworks.Rope;

/// <summary>A rope type's button in the rope list: it opens the rope creator on its type, or closes it when that type is already being laid.</summary>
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
}

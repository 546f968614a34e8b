using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Types;
using Jibworks.Creator;

namespace Jibworks.Rope;

/// <summary>
/// A garage rope's panel decisions: a tap on any bone opens or closes the panel beside that bone (never over it); the remove
/// button removes the rope, which refunds and saves.
/// </summary>
public sealed class RopeSettingsUiController : ASketchSettingsUiController
{
    private RopeController _ropeController = null!;
    private RopeSettingsUiObserver _observer = null!;

    public void Construct(RopeController ropeController, RopeSettingsUiObserver observer)
    {
        _ropeController = ropeController;
        _observer = observer;
    }

    public BoneView? TappedBone { get; private set; }

    /// <summary>The tapped bone, as wide as the rope's tap area around it.</summary>
    public override (Vector3 From, Vector3 To, float Width) PanelKeepClear
    {
        get
        {
            var at = TappedBone?.Transform.Position ?? Vector3.Zero;
            return (at, at, _ropeController.View.SegmentLength);
        }
    }

    protected override bool IsSketchDead => _ropeController.IsDead;

    public void SetTappedBone(BoneView bone) => TappedBone = bone;

    protected override void OnTapped(MouseUpView tapper)
    {
        var bone = tapper.SceneObject.GetComponentInParent<BoneView>();
        if (bone != null) SetTappedBone(bone);
    }

    protected override void PanelShown() => _observer.Show(_ropeController);

    protected override void PanelHidden() => _observer.Hide(_ropeController);

    /// <summary>The panel's remove button.</summary>
    public override void Remove()
    {
        HidePanel();
        _ropeController.Die(DeathReason.Silent);
    }
}

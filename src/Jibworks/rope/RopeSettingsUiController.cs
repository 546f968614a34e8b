using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Types;
using Jibworks.Creator;

namespace Jibworks.Rope;

/// <summary>
/// A garage rope's panel decisions: a tap on any bone opens or closes the panel beside that bone; the remove
/// button removes the rope, which refunds and saves.
/// </summary>
public sealed class RopeSettingsUiController : ASketchSettingsUiController
{
    private static readonly Vector3 PanelOffset = new(1, 0, 0);

    private RopeController _ropeController = null!;
    private RopeSettingsUiObserver _observer = null!;

    public void Construct(RopeController ropeController, RopeSettingsUiObserver observer)
    {
        _ropeController = ropeController;
        _observer = observer;
    }

    public BoneView? TappedBone { get; private set; }

    public override Vector3 PanelWorldPosition => (TappedBone?.Transform.Position ?? Vector3.Zero) + PanelOffset;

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

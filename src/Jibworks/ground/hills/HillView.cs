using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Ground;

/// <summary>
/// A hill: its ground is drawn in front of the world's things until the crane comes onto it, and again while that
/// ground lets the crane through; cargo in its area is told it is in the hill (through <see cref="IHillVisitor"/>).
/// The area has a trigger for the crane's bounds here and one for cargo on a child (<see cref="HillCargoArea"/>).
/// </summary>
public sealed class HillView : Behaviour, ITriggerHandler2D
{
    private GroundView _groundView = null!;
    private bool _isCraneInside;

    public GroundView Ground => _groundView;

    public bool IsCraneInside => _isCraneInside;

    /// <summary>Whether the hill's ground is drawn in front (its drawing-order group on).</summary>
    public bool IsGroupEnabled => _groundView.IsDrawnInFront;

    public void Construct(GroundView groundView)
    {
        _groundView = groundView;
        _groundView.OnSetIsTrigger += GroundView_OnSetIsTrigger;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_groundView != null) _groundView.OnSetIsTrigger -= GroundView_OnSetIsTrigger;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Layer != PhysicsLayers.NameToLayer(TagHelper.Crane)) return;
        _isCraneInside = true;
        Refresh();
    }

    public void OnTriggerStay2D(Collider2D other) { }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.SceneObject.Layer != PhysicsLayers.NameToLayer(TagHelper.Crane)) return;
        _isCraneInside = false;
        Refresh();
    }

    internal void CargoEnter(Collider2D other) => VisitorOf(other)?.InHill(this);

    internal void CargoExit(Collider2D other) => VisitorOf(other)?.OutHill(this);

    private void GroundView_OnSetIsTrigger(bool isTrigger) => Refresh();

    private void Refresh() => _groundView.SetDrawnInFront(_groundView.IsTrigger || !_isCraneInside);

    /// <summary>The cargo a collider belongs to (its own object or one it hangs under), when it listens.</summary>
    private static IHillVisitor? VisitorOf(Collider2D other)
    {
        for (var t = other.SceneObject.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Cargo.CargoView>() is { } cargo) return (object?)cargo.Controller as IHillVisitor;
        return null;
    }
}

/// <summary>The hill's cargo trigger: passes cargo coming and going to its hill.</summary>
public sealed class HillCargoArea : Behaviour, ITriggerHandler2D
{
    private HillView? _hill;

    protected override void Awake() => _hill = Transform.Parent?.SceneObject.GetComponent<HillView>();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Layer == GameLayers.Cargo) _hill?.CargoEnter(other);
    }

    public void OnTriggerStay2D(Collider2D other) { }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.SceneObject.Layer == GameLayers.Cargo) _hill?.CargoExit(other);
    }
}

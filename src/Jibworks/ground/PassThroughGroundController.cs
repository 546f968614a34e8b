using Jibworks.Core.Config;
using Jibworks.Crane;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Ground;

/// <summary>
/// Lets the crane through the ground pieces that are pass-through for it (building floors, the side a switch has
/// turned off): contacts between every collider of the crane and such a piece are ignored, and restored when the
/// piece turns solid or a part leaves the crane. Cargo the hook holds rides under the crane but is not the crane:
/// it still meets every piece, so it can be set down on a floor the crane drives in front of.
/// </summary>
public sealed class PassThroughGroundController : IInitializable, IDisposable
{
    private readonly List<GroundView> _pieces = new();
    private readonly List<Collider2D> _childColliders = new();
    private readonly DiContainer? _container;
    private CraneController? _subscribed;
    private GroundView? _applying;
    private bool _applyingIgnore;

    public PassThroughGroundController(DiContainer? container = null) => _container = container;

    public IReadOnlyList<GroundView> Pieces => _pieces;

    public void Add(GroundView piece)
    {
        _pieces.Add(piece);
        piece.OnSetIsTrigger += isTrigger => Apply(piece);
    }

    /// <summary>Follow the crane from now on (once it exists) and apply every pass-through piece to it.</summary>
    public void Follow(CraneController crane)
    {
        if (_subscribed == crane) return;
        Unsubscribe();
        _subscribed = crane;
        crane.OnChildrenAdded += Crane_OnChildrenAdded;
        crane.OnChildrenUpdate += Crane_OnChildrenUpdate;
        Crane_OnChildrenUpdate();
    }

    /// <summary>The scene's crane, once the scene is composed (the main menu's and the level's; none elsewhere).</summary>
    public void Initialize()
    {
        if (_container?.TryResolve<CraneController>() is { } crane) Follow(crane);
    }

    private CraneController? Crane => _subscribed;

    private void Crane_OnChildrenUpdate()
    {
        foreach (var piece in _pieces) Apply(piece);
    }

    private void Apply(GroundView piece)
    {
        var crane = Crane;
        if (crane == null || piece.SceneObject.IsDestroyed) return;
        _applying = piece;
        _applyingIgnore = piece.IsTrigger;
        crane.GoColliders(ApplyToCollider);
        _applying = null;
    }

    private void ApplyToCollider(Collider2D collider)
    {
        if (_applying == null || collider.SceneObject.IsDestroyed) return;
        bool ignore = _applyingIgnore && IsCraneOwn(collider);
        Physics2D.IgnoreCollision(collider, _applying.Collider, ignore);
    }

    private void Crane_OnChildrenAdded(SceneObject child, bool isAdded)
    {
        _childColliders.Clear();
        child.GetComponentsInChildren(_childColliders);
        foreach (var piece in _pieces)
        {
            if (piece.SceneObject.IsDestroyed) continue;
            foreach (var c in _childColliders)
                Physics2D.IgnoreCollision(c, piece.Collider, isAdded && piece.IsTrigger && IsCraneOwn(c));
        }
    }

    private static bool IsCraneOwn(Collider2D collider) => collider.SceneObject.Layer != GameLayers.Cargo;

    private void Unsubscribe()
    {
        if (_subscribed == null) return;
        _subscribed.OnChildrenAdded -= Crane_OnChildrenAdded;
        _subscribed.OnChildrenUpdate -= Crane_OnChildrenUpdate;
        _subscribed = null;
    }

    public void Dispose() => Unsubscribe();
}

using System.Numerics;
using Jibworks.Cargo;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.CranePart;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Physics;
using Jibworks.Rope;

namespace Jibworks.Hook;

/// <summary>
/// A level hook catches cargo by itself: the moment a cargo enters its catch zone while it is empty, it ties the
/// cargo to its hook end with two short ropes to the cargo's top corners. It lets go when the player drops, when
/// the cargo is destroyed, or when its rope breaks (the engine's drop reaches it either way).
/// </summary>
public sealed class HookPickUpController : AController, ITriggerController, IDisposable
{
    private readonly List<RopeController> _pickUppers = new(2);
    private HookPickUpModel _hookPickUpModel = null!;
    private HookView _hookView = null!;
    private HookInstaller.Settings _settings = null!;
    private RopeView.Factory _ropeFactory = null!;
    private CranePartLiftModel? _liftModel;
    private CargoController? _cargo;
    // The cargo just let go: not caught again before it has left the zone (it is still in it when dropped, and
    // moving it out from under the crane makes the zone see it enter once more).
    private CargoController? _released;
    private int _cargoLayer;

    public IReadOnlyList<RopeController> PickUppers => _pickUppers;

    public void Construct(HookPickUpModel hookPickUpModel, HookView hookView, HookInstaller.Settings settings, RopeView.Factory ropeFactory)
    {
        _hookPickUpModel = hookPickUpModel;
        _hookView = hookView;
        _settings = settings;
        _ropeFactory = ropeFactory;
        _cargoLayer = PhysicsLayers.NameToLayer(TagHelper.Cargo);
        _liftModel = settings.CraneLiftModel as CranePartLiftModel;
        if (_liftModel != null) _liftModel.OnDropCargo += CraneLiftModel_OnDropCargo;
    }

    public void Dispose()
    {
        if (_liftModel != null) _liftModel.OnDropCargo -= CraneLiftModel_OnDropCargo;
        if (_cargo != null) _cargo.OnDie -= Cargo_OnDie;
    }

    public void OnTriggerEnter(Collider2D collision)
    {
        if (collision.SceneObject.Layer != _cargoLayer || _hookPickUpModel.Cargo != null) return;
        var cargo = collision.SceneObject.GetComponent<CargoView>()?.Controller;
        if (cargo == null || cargo.IsDead || cargo == _released) return;
        PickUpCargo(cargo);
    }

    public void OnTriggerExit(Collider2D collision)
    {
        if (_released != null && collision.SceneObject.GetComponent<CargoView>()?.Controller == _released) _released = null;
    }

    public void PickUpCargo(CargoController cargo)
    {
        _cargo = cargo;
        _hookPickUpModel.PickUpCargo(cargo);
        var box = cargo.View.Box;
        if (box != null)
        {
            var (left, right) = Anchors(box.Size, box.Offset);
            _pickUppers.Add(GeneratePickUpRope(cargo.View, left));
            _pickUppers.Add(GeneratePickUpRope(cargo.View, right));
        }
        else
        {
            Log.Info("You are trying to pick-up Cargo without BoxCollider2D! Implement this!");
        }
        _liftModel?.PickUpCargo(cargo);
        cargo.OnDie += Cargo_OnDie;
    }

    /// <summary>Where the two ties hold a cargo, in its own frame: the top corners of its box, left first.</summary>
    public static (Vector2 Left, Vector2 Right) Anchors(Vector2 size, Vector2 offset) =>
        (new Vector2(-(size.X * 0.5f + offset.X), size.Y * 0.5f + offset.Y), new Vector2(size.X * 0.5f + offset.X, size.Y * 0.5f + offset.Y));

    /// <summary>A short tie laid straight from the hook end toward a top corner; its end hinge pulls the cargo to it.</summary>
    private RopeController GeneratePickUpRope(CargoView cargo, Vector2 anchor)
    {
        var e = _hookView.HookEnd.Position;
        var t = cargo.Transform.TransformPoint(new Vector3(anchor, 0));
        var d = t - e;
        float len = d.Length();
        var dir = len <= 0.00001f ? Vector3.Zero : d / len;
        var settings = new RopeInstaller.Settings
        {
            AttachTo = _hookView.Rigidbody,
            AttachToAnchor = new Vector2(_hookView.HookEnd.LocalPosition.X, _hookView.HookEnd.LocalPosition.Y),
            FinalAttachTo = cargo.Rigidbody,
            FinalAttachToAnchor = anchor,
            Path = new[] { e, e + dir * ConfigModel.Rope.PickUpLength },
            SegmentLen = ConfigModel.Rope.PickUpSegmentLen,
            SceneType = SceneType.Construction,
            CreateHook = false,
            IsMinified = true,
            RopeType = _settings.RopeType,
            ParentWorldPositionStay = true,
        };
        var tie = _ropeFactory.Create(settings)!;
        // A tie of light links would stretch like rubber under a crate: a cap as long as the tie carries the pull.
        var cap = _hookView.SceneObject.AddComponent(new DistanceJoint2D
        {
            MaxDistanceOnly = true,
            Anchor = settings.AttachToAnchor,
            ConnectedBody = cargo.Rigidbody,
            ConnectedAnchor = anchor,
            Distance = MathF.Max(ConfigModel.Rope.PickUpLength, len),
        });
        tie.Cap = cap;
        tie.OnCleared += () =>
        {
            if (cap.IsAttached) cap.Break();
        };
        return tie.Controller;
    }

    private void CraneLiftModel_OnDropCargo(List<CargoController> cargos) => DropCargo();

    private void Cargo_OnDie(DeathReason reason) => _liftModel?.DropCargo();

    public void DropCargo()
    {
        if (_cargo == null) return;
        _hookPickUpModel.DropCargo();
        foreach (var rope in _pickUppers) rope.Die(DeathReason.Silent);
        _pickUppers.Clear();
        _cargo.OnDie -= Cargo_OnDie;
        _released = _cargo.IsDead ? null : _cargo;
        _cargo = null;
    }
}

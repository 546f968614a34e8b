using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Timing;
using Jibworks.Rope;

namespace Jibworks.CranePart;

/// <summary>
/// Winds a level rope onto its engine's drum. The drum turns on its motor; as it turns, the rope is paid in or
/// out by the length of rim that passed, bone by bone: the first free bone hangs from the drum's centre on a
/// joint as long as the rope between it and the drum, and a bone that reaches the drum is wound on (it rests out
/// of the simulation until it is paid out again). The rope's pull turns the drum back against its motor, so a
/// winch lifts what its torque can hold and no more.
/// Links of rope laid round a drum only a little wider than one link jam and jerk (the pull of a 4 kg box rose
/// past a starter rope's strength within a second of winding): wound like this the pull stays the load's.
/// </summary>
public sealed class CraneDrumReel : Behaviour, IRopeReel
{
    // A bone just wound on is paid out again only once the drum has turned back past it by this much more.
    private const float PayOutMargin = 0.05f;

    private readonly RopeView _rope;
    private readonly Rigidbody2D _drum;
    private readonly HingeJoint2D _drumHinge;
    private readonly float _windSign;
    private readonly float _radius;
    private readonly float _spacing;
    private DistanceJoint2D _joint = null!;
    // One joint per bone, made with the rope and switched on for the first free bone: joining a joint to another
    // body rebuilds it in the engine (and allocates), which winding would do several times a second.
    private DistanceJoint2D[] _joints = Array.Empty<DistanceJoint2D>();
    private int _wound;
    private float _unwound;
    private float _lastAngle;
    private float _payOutAt;

    public CraneDrumReel(RopeView rope, Rigidbody2D drum, HingeJoint2D drumHinge, float windSign)
    {
        _rope = rope;
        _drum = drum;
        _drumHinge = drumHinge;
        _windSign = windSign;
        _spacing = rope.SegmentLength;
        var bones = rope.Bones;
        _radius = Vector2.Distance(bones[0].Transform.Position2, drum.Transform.Position2);
    }

    public int Wound => _wound;

    public Joint2D Joint => _joint;

    /// <summary>Length of rope between the drum's rim and the first free bone.</summary>
    public float Unwound => _unwound;

    /// <summary>The rope's length out in the air: the free bones' links and the part of a link off the drum.</summary>
    public float PaidOut => (_rope.Bones.Count - 1 - _wound) * _spacing + _unwound;

    protected override void Awake()
    {
        var bones = _rope.Bones;
        // The rope leaves the drum from here on, held by the reel instead of a pin on the rim.
        bones[0].SceneObject.GetComponent<HingeJoint2D>()?.Break();
        var circle = _drum.SceneObject.GetComponent<CircleCollider2D>();
        if (circle != null && SceneObject.Scene != null)
            foreach (var bone in bones) SceneObject.Scene.Physics.IgnoreCollision(circle, bone.Collider);
        _joints = new DistanceJoint2D[bones.Count];
        for (int i = 0; i < bones.Count; i++)
        {
            _joints[i] = _drum.SceneObject.AddComponent(new DistanceJoint2D { ConnectedBody = bones[i].Rigidbody, Distance = _radius });
            if (i > 0) _joints[i].Enabled = false;
        }
        _joint = _joints[0];
        _lastAngle = _drumHinge.JointAngle;
        _rope.Reel = this;
    }

    protected override void OnDestroy()
    {
        foreach (var joint in _joints)
            if (joint.IsAttached) joint.Break();
        if (_rope.Reel == this) _rope.Reel = null;
    }

    protected override void FixedUpdate()
    {
        if (_drumHinge.IsBroken || !_drumHinge.IsAttached || !_drumHinge.IsCreated) return;
        var bones = _rope.Bones;
        if (bones.Count < 2) return;

        float angle = _drumHinge.JointAngle;
        _unwound -= _windSign * (angle - _lastAngle) * MathF.PI / 180f * _radius;
        _lastAngle = angle;
        // Keep the last bone (the hook hangs from it) off the drum.
        if (_unwound < 0 && _wound < bones.Count - 2) WindOn();
        if (_unwound < 0) _unwound = 0;
        // The bone last wound on goes out again once the rope off the drum is longer than when it went on (or than a
        // link, once reeled in that far).
        _payOutAt = MathF.Max(_spacing + PayOutMargin, MathF.Min(_payOutAt, _unwound + PayOutMargin));
        if (_unwound > _payOutAt && _wound > 0) PayOut();
        // All the rope out, the drum stops where it is, however its turns added up on the way; with rope on it, it
        // may turn back until it is all out.
        float stop = _wound == 0 ? angle : angle - _windSign * CraneLiftView.MaxWindAngle;
        if (_wound == 0) _unwound = 0;
        if (_windSign > 0) _drumHinge.LowerAngle = stop;
        else _drumHinge.UpperAngle = stop;

        _joint.Distance = MathF.Sqrt(_radius * _radius + _unwound * _unwound);
        // The rope pulls the drum round, the other way from winding.
        float pull = _joint.GetReactionForce(Time.FixedDeltaTime).Length();
        _drum.AddTorque(-_windSign * pull * _radius);
        PlaceWound();
    }

    private void WindOn()
    {
        var bones = _rope.Bones;
        var bone = bones[_wound];
        var next = bones[_wound + 1];
        bone.Rigidbody.Simulated = false;
        if (next.DistJoint != null) next.DistJoint.Enabled = false;
        _wound++;
        // Held where it is: the rope off the drum is as long as the line from the rim to the next bone now. A slack
        // rope leaves that bone further than a link off; the drum reels it in at its own speed rather than at once
        // (snatched in, the bones flew through the sheaves).
        _unwound = OffDrum(next);
        _payOutAt = MathF.Max(_spacing, _unwound) + PayOutMargin;
        HoldBone(_wound);
    }

    private void PayOut()
    {
        var bones = _rope.Bones;
        var free = bones[_wound];
        var bone = bones[_wound - 1];
        var centre = _drum.Transform.Position2;
        var at = free.Transform.Position2;
        var toDrum = centre - at;
        float d = toDrum.Length();
        var dir = d > 1e-5f ? toDrum / d : Vector2.UnitY;
        // On the rope's line from the free bone toward the drum, one link on, never inside the rim.
        float step = MathF.Min(_spacing, MathF.Max(0f, d - _radius));
        bone.Transform.Position = new Vector3(at + dir * step, bone.Transform.Position.Z);
        bone.Rigidbody.LinearVelocity = free.Rigidbody.LinearVelocity;
        bone.Rigidbody.Simulated = true;
        if (free.DistJoint != null) free.DistJoint.Enabled = true;
        _wound--;
        _unwound = OffDrum(bone);
        _payOutAt = _spacing + PayOutMargin;
        HoldBone(_wound);
    }

    private void HoldBone(int index)
    {
        _joint.Enabled = false;
        _joint = _joints[index];
        _joint.Distance = MathF.Sqrt(_radius * _radius + _unwound * _unwound);
        _joint.Enabled = true;
    }

    /// <summary>The length of rope from the drum's rim, where it leaves it, to a bone.</summary>
    private float OffDrum(BoneView bone)
    {
        float d = Vector2.Distance(bone.Transform.Position2, _drum.Transform.Position2);
        return MathF.Sqrt(MathF.Max(0f, d * d - _radius * _radius));
    }

    /// <summary>Wound bones lie where the rope meets the drum, so the drawn rope runs into it.</summary>
    private void PlaceWound()
    {
        if (_wound == 0) return;
        var bones = _rope.Bones;
        var centre = _drum.Transform.Position2;
        var toFree = bones[_wound].Transform.Position2 - centre;
        float d = toFree.Length();
        var rim = centre + (d > 1e-5f ? toFree / d : Vector2.UnitX) * _radius;
        for (int i = 0; i < _wound; i++)
        {
            var t = bones[i].Transform;
            t.Position = new Vector3(rim, t.Position.Z);
        }
    }
}

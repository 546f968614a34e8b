using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Rope;

namespace Jibworks.CranePart;

/// <summary>
/// Keeps a level rope in a pulley's groove, as the guard of a real sheave does: the bone nearest the sheave may
/// not lift off it by more than a few centimetres. A rope that goes slack while the crane drives or the hook swings
/// therefore stays on its pulleys instead of slipping off and hanging round the boom; and since a bone can never
/// pass through a sheave, a rope laid round a pulley stays round it. The rope still runs freely over the sheave.
/// </summary>
public sealed class CranePulleyRopeGuide : Behaviour
{
    /// <summary>How far past resting in the groove a bone may lift before the guard holds it.</summary>
    public const float Play = 0.06f;

    private readonly RopeView _rope;
    private readonly Rigidbody2D _holder;
    private readonly Vector2 _point;
    private readonly float _reach;
    private DistanceJoint2D? _joint;
    private int _held = -1;

    /// <param name="point">The guarded point in the holder's frame: the sheave's centre, or a point of its groove.</param>
    /// <param name="reach">How far the nearest bone may be from it.</param>
    public CranePulleyRopeGuide(RopeView rope, Rigidbody2D holder, Vector2 point, float reach)
    {
        _rope = rope;
        _holder = holder;
        _point = point;
        _reach = reach;
    }

    /// <summary>The bone the guard holds now (−1 before the first step).</summary>
    public int Held => _held;

    public DistanceJoint2D? Joint => _joint;

    protected override void FixedUpdate()
    {
        if (!_holder.IsAttached || _holder.SceneObject.IsDestroyed) return;
        var bones = _rope.Bones;
        int first = _rope.Reel?.Wound ?? 0;
        var centre = _holder.Transform.TransformPoint(_point);
        int nearest = -1;
        float best = float.MaxValue;
        for (int i = first; i < bones.Count; i++)
        {
            float d = Vector2.DistanceSquared(bones[i].Transform.Position2, centre);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        if (nearest < 0 || nearest == _held) return;
        _held = nearest;
        // A bone further off than the guard allows (a rope that has come off) is held where it is, never snapped in.
        float distance = MathF.Max(_reach, MathF.Sqrt(best));
        if (_joint == null)
        {
            _joint = _holder.SceneObject.AddComponent(new DistanceJoint2D
            {
                MaxDistanceOnly = true,
                Anchor = _point,
                ConnectedBody = bones[nearest].Rigidbody,
                Distance = distance,
            });
            return;
        }
        _joint.ConnectedBody = bones[nearest].Rigidbody;
        _joint.Distance = distance;
    }

    protected override void OnDestroy()
    {
        if (_joint != null && _joint.IsAttached) _joint.Break();
    }
}

using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Rope;

namespace Jibworks.CranePart;

/// <summary>
/// Keeps a level rope out of a pulley's sheave, as the rim of a real sheave does: before every step, a bone found
/// inside the groove's radius is set back onto it and loses the speed that carried it in. The contact alone does
/// not hold a rope of light links pulled hard round a small sheave: under a 4 kg box the bone at the starter
/// crane's first pulley sank into the sheave a few millimetres a frame, came out on its other side, and the rope
/// then ran straight past the pulley and dropped the hook. The rope still runs freely round the sheave.
/// </summary>
public sealed class CranePulleyRopeGuide : Behaviour
{
    private readonly RopeView _rope;
    private readonly Rigidbody2D _sheave;
    private readonly float _groove;

    /// <param name="groove">The distance from the sheave's centre at which a bone rests in its groove.</param>
    public CranePulleyRopeGuide(RopeView rope, Rigidbody2D sheave, float groove)
    {
        _rope = rope;
        _sheave = sheave;
        _groove = groove;
    }

    public Rigidbody2D Sheave => _sheave;

    protected override void FixedUpdate()
    {
        if (!_sheave.IsAttached || _sheave.SceneObject.IsDestroyed || !_sheave.Simulated) return;
        var bones = _rope.Bones;
        int first = _rope.Reel?.Wound ?? 0;
        var centre = _sheave.Transform.Position2;
        var sheaveVelocity = _sheave.LinearVelocity;
        float g2 = _groove * _groove;
        for (int i = first; i < bones.Count; i++)
        {
            var bone = bones[i];
            var at = bone.Transform.Position2;
            var off = at - centre;
            float d2 = off.LengthSquared();
            if (d2 >= g2 || d2 < 1e-10f) continue;
            var normal = off / MathF.Sqrt(d2);
            var body = bone.Rigidbody;
            if (!body.Simulated) continue;
            bone.Transform.Position = new Vector3(centre + normal * _groove, bone.Transform.Position.Z);
            var v = body.LinearVelocity;
            float inward = Vector2.Dot(v - sheaveVelocity, normal);
            if (inward < 0) body.LinearVelocity = v - inward * normal;
        }
    }
}

using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Physics;
using Jibworks.Rope;

namespace Jibworks.CranePart;

/// <summary>
/// A lifting engine: its drum turns on a motor hinge, and the rope fixed to the drum's rim winds on or off. The
/// stick's axis sets the drum's speed; a released stick holds the drum with the motor's full torque.
/// Which way winds depends on how the rope leaves the drum, so the engine looks at its rope when it is laid: a
/// raised stick always raises the hook, and the drum stops where the rope is paid out to its laid length (turned
/// further, the rope would only wind on again the other way round the drum, lifting a hook the player lowers).
/// </summary>
public sealed class CraneLiftView : CranePartView
{
    /// <summary>How far the drum may wind, in degrees: far more rope than any crane can lay.</summary>
    public const float MaxWindAngle = 360f * 60f;

    private CranePartLiftModel _craneLiftModel = null!;
    private CranePartController _cranePartController = null!;
    private RopeCatchRigidbodyView _ropeCatch = null!;
    private HingeJoint2D? _wheelJoint;
    private float _windSign = 1f;

    /// <summary>Drum speed at full stick, degrees per second.</summary>
    public float LiftForce { get; init; } = Core.Config.ConfigModel.Crane.DefLiftForce;

    /// <summary>The drum's hinge (null when the template has none).</summary>
    public HingeJoint2D? WheelJoint => _wheelJoint;

    /// <summary>+1 when turning the drum counter-clockwise winds its rope on, −1 when clockwise does.</summary>
    public float WindSign => _windSign;

    public void Construct(CranePartLiftModel craneLiftModel, CranePartController cranePartController)
    {
        var ropeCatch = GetComponent<RopeCatchRigidbodyView>()!;
        _craneLiftModel = craneLiftModel;
        _cranePartController = cranePartController;
        _ropeCatch = ropeCatch;
        _craneLiftModel.OnLift += CraneLiftModel_OnLift;
        _craneLiftModel.OnStopLift += CraneLiftModel_OnStopLift;
        _cranePartController.OnDie += CranePartController_OnDie;
        _wheelJoint = ropeCatch.RopeCatchRb.SceneObject.GetComponent<HingeJoint2D>();
        if (_wheelJoint != null) _wheelJoint.UseMotor = true;
        SetWindSign(1f);
    }

    /// <summary>
    /// A rope was laid from this drum: the way it leaves the rim tells which way winds it. Call with the drum
    /// at rest where the rope was laid (the drum's turn counts from there).
    /// </summary>
    public void AttachRope(RopeView rope)
    {
        var bones = rope.Bones;
        if (bones.Count < 2) return;
        var centre = _ropeCatch.RopeCatchRb.Transform.Position2;
        var rim = bones[0].Transform.Position2 - centre;
        var away = bones[1].Transform.Position2 - bones[0].Transform.Position2;
        // Turning counter-clockwise moves the rim point along (−rim.y, rim.x): against the rope, that pulls it in.
        float cross = rim.X * away.Y - rim.Y * away.X;
        SetWindSign(cross < 0 ? 1f : -1f);
        if (_wheelJoint != null) rope.SceneObject.AddComponent(new CraneDrumReel(rope, _ropeCatch.RopeCatchRb, _wheelJoint, _windSign));
    }

    /// <summary>Turn the drum back to where it stood when the part was made (before a rope is laid again).</summary>
    public void ResetDrum()
    {
        var drum = _ropeCatch.RopeCatchRb;
        var housing = _wheelJoint?.ConnectedBody;
        if (housing == null) return;
        drum.Rotation = housing.Rotation;
        drum.AngularVelocity = housing.AngularVelocity;
    }

    private void SetWindSign(float sign)
    {
        _windSign = sign;
        if (_wheelJoint == null) return;
        _wheelJoint.UseLimits = true;
        // Angle 0 is the rope paid out to its laid length; winding turns away from it.
        _wheelJoint.LowerAngle = sign > 0 ? 0f : -MaxWindAngle;
        _wheelJoint.UpperAngle = sign > 0 ? MaxWindAngle : 0f;
    }

    private void CraneLiftModel_OnLift(float axis)
    {
        if (_wheelJoint != null) _wheelJoint.MotorSpeed = _windSign * LiftForce * axis;
    }

    private void CraneLiftModel_OnStopLift()
    {
        if (_wheelJoint != null) _wheelJoint.MotorSpeed = 0f;
    }

    private void CranePartController_OnDie(DeathReason reason)
    {
        _craneLiftModel.OnLift -= CraneLiftModel_OnLift;
        _craneLiftModel.OnStopLift -= CraneLiftModel_OnStopLift;
    }
}

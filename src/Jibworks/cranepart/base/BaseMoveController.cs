using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Physics;

namespace Jibworks.CranePart.Bases;

/// <summary>
/// Drives a base's wheel motors from the stick: full stick is the base's speed, a positive axis (stick right)
/// turns the wheels clockwise so the crane rolls right. Released, the motors hold the wheels still with part of
/// their torque, as a machine's brakes do: with free-rolling wheels the starter crane coasted four metres on flat
/// ground after the stick was let go, and rolled away down any slope. A broken base stops listening; its motors
/// keep what they last had.
/// </summary>
public sealed class BaseMoveController : AController
{
    /// <summary>Share of a wheel motor's torque its brake holds with.</summary>
    public const float BrakeShare = 0.6f;

    private readonly List<WheelJoint2D> _wheelJoints = new(10);
    private CraneBaseMoveModel _craneBaseMoveModel = null!;
    private CraneBaseView _craneBaseView = null!;
    private CranePartController _cranePartController = null!;

    public IReadOnlyList<WheelJoint2D> WheelJoints => _wheelJoints;

    public void Construct(CraneBaseMoveModel craneBaseMoveModel, CraneBaseView craneBaseView, CranePartController cranePartController)
    {
        _craneBaseMoveModel = craneBaseMoveModel;
        _craneBaseView = craneBaseView;
        _cranePartController = cranePartController;
        _craneBaseMoveModel.OnMove += CraneBaseMoveModel_OnMove;
        _craneBaseMoveModel.OnStopMove += CraneBaseMoveModel_OnStopMove;
        _cranePartController.OnDie += CranePartController_OnDie;
    }

    /// <summary>A wheel joins the drive; it starts braked, as a parked machine stands.</summary>
    public void AddWheel(WheelJoint2D joint)
    {
        joint.UseMotor = true;
        joint.MotorSpeed = 0f;
        joint.MaxMotorTorque = _craneBaseView.MotorTorque * BrakeShare;
        _wheelJoints.Add(joint);
    }

    private void CraneBaseMoveModel_OnMove(float axis)
    {
        float speed = -(_craneBaseView.Speed * axis);
        float torque = _craneBaseView.MotorTorque;
        for (int i = 0; i < _wheelJoints.Count; i++)
        {
            var joint = _wheelJoints[i];
            if (!joint.UseMotor) joint.UseMotor = true;
            if (joint.MaxMotorTorque != torque) joint.MaxMotorTorque = torque;
            joint.MotorSpeed = speed;
        }
    }

    private void CraneBaseMoveModel_OnStopMove()
    {
        float brake = _craneBaseView.MotorTorque * BrakeShare;
        for (int i = 0; i < _wheelJoints.Count; i++)
        {
            var joint = _wheelJoints[i];
            joint.UseMotor = true;
            joint.MaxMotorTorque = brake;
            joint.MotorSpeed = 0f;
        }
    }

    private void CranePartController_OnDie(DeathReason reason)
    {
        _craneBaseMoveModel.OnMove -= CraneBaseMoveModel_OnMove;
        _craneBaseMoveModel.OnStopMove -= CraneBaseMoveModel_OnStopMove;
    }
}

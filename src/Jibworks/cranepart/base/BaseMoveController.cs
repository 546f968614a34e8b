using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Physics;

namespace Jibworks.CranePart.Bases;

/// <summary>
/// Drives a base's wheel motors from the stick: full stick is the base's speed, a positive axis (stick right)
/// turns the wheels clockwise so the crane rolls right. Released, the motors are off and the wheels roll freely.
/// A broken base stops listening; its motors keep what they last had.
/// </summary>
public sealed class BaseMoveController : AController
{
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

    public void AddWheel(WheelJoint2D joint)
    {
        joint.MaxMotorTorque = _craneBaseView.MotorTorque;
        _wheelJoints.Add(joint);
    }

    private void CraneBaseMoveModel_OnMove(float axis)
    {
        float speed = -(_craneBaseView.Speed * axis);
        for (int i = 0; i < _wheelJoints.Count; i++)
        {
            var joint = _wheelJoints[i];
            if (!joint.UseMotor) joint.UseMotor = true;
            joint.MotorSpeed = speed;
        }
    }

    private void CraneBaseMoveModel_OnStopMove()
    {
        for (int i = 0; i < _wheelJoints.Count; i++) _wheelJoints[i].UseMotor = false;
    }

    private void CranePartController_OnDie(DeathReason reason)
    {
        _craneBaseMoveModel.OnMove -= CraneBaseMoveModel_OnMove;
        _craneBaseMoveModel.OnStopMove -= CraneBaseMoveModel_OnStopMove;
    }
}

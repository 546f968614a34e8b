using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jibworks.Engine.Physics;

/// <summary>
/// A wheel on a suspension: sits on the chassis's object with the wheel as <see cref="ConnectedBody"/>.
/// The wheel slides along the suspension axis (fixed in the chassis) on a spring and turns freely; the motor
/// turns the wheel relative to the chassis (degrees per second, counter-clockwise positive). There is no
/// travel limit. The reaction force acts on the wheel.
/// </summary>
public sealed class WheelJoint2D : Joint2D
{
    private float _suspensionAngle = 90f;
    private float _frequency = 2f;
    private float _dampingRatio = 0.7f;
    private bool _useMotor;
    private float _motorSpeed;
    private float _maxMotorTorque = 10000f;

    public WheelJoint2D() : base(autoConfigureConnectedAnchor: true) { }

    private WheelJoint? Wheel => Native as WheelJoint;

    /// <summary>Direction the suspension travels, degrees in the chassis's local space (90: straight up).</summary>
    public float SuspensionAngle
    {
        get => _suspensionAngle;
        set
        {
            _suspensionAngle = value;
            Recreate();
        }
    }

    /// <summary>Suspension spring frequency, hertz (0: rigid).</summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = value;
            if (Wheel != null) Wheel.Frequency = value;
        }
    }

    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = value;
            if (Wheel != null) Wheel.DampingRatio = value;
        }
    }

    public bool UseMotor
    {
        get => _useMotor;
        set
        {
            _useMotor = value;
            if (Wheel != null) Wheel.MotorEnabled = value;
        }
    }

    /// <summary>Degrees per second of the wheel relative to the chassis.</summary>
    public float MotorSpeed
    {
        get => _motorSpeed;
        set
        {
            _motorSpeed = value;
            if (Wheel != null) Wheel.MotorSpeed = value * PhysicsMath.Deg2Rad;
        }
    }

    public float MaxMotorTorque
    {
        get => _maxMotorTorque;
        set
        {
            _maxMotorTorque = value;
            if (Wheel != null) Wheel.MaxMotorTorque = value;
        }
    }

    /// <summary>How far the wheel has moved along the suspension axis from where it was at creation.</summary>
    public float JointTranslation => Wheel?.JointTranslation ?? 0f;

    /// <summary>The wheel's turning speed relative to the chassis, degrees per second.</summary>
    public float JointSpeed => Wheel != null ? Wheel.JointSpeed * PhysicsMath.Rad2Deg : 0f;

    public float GetMotorTorque(float dt) => Wheel?.GetMotorTorque(InverseSolverDt(dt)) ?? 0f;

    private protected override Joint CreateNative(Body own, Body connected, AVector2 ownAnchor, AVector2 connectedAnchor)
    {
        // The axis must live in the chassis (Aether's body A); mirroring of the chassis turns it with the shape.
        float a = _suspensionAngle * PhysicsMath.Deg2Rad;
        var local = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var worldAxis = Transform.TransformDirection(local);
        worldAxis = worldAxis.LengthSquared() > 1e-12f ? Vector2.Normalize(worldAxis) : Vector2.UnitY;
        var joint = new WheelJoint(own, connected, ownAnchor, worldAxis.ToAether(), true)
        {
            Frequency = _frequency,
            DampingRatio = _dampingRatio,
            MotorEnabled = _useMotor,
            MotorSpeed = _motorSpeed * PhysicsMath.Deg2Rad,
            MaxMotorTorque = _maxMotorTorque,
        };
        joint.LocalAnchorB = connected.GetLocalPoint(connectedAnchor);
        return joint;
    }
}

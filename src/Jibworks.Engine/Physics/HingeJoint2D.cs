using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jibworks.Engine.Physics;

/// <summary>
/// A pin: this body turns about the anchor relative to the connected body. Angles describe this body
/// relative to the connected one (counter-clockwise positive, degrees); the motor drives <see cref="JointSpeed"/>
/// toward <see cref="MotorSpeed"/> with at most <see cref="MaxMotorTorque"/>. The reaction force acts on this body.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool _useMotor;
    private float _motorSpeed;
    private float _maxMotorTorque = 10000f;
    private bool _useLimits;
    private float _lowerAngle;
    private float _upperAngle = 359f;

    public HingeJoint2D() : base(autoConfigureConnectedAnchor: true) { }

    private RevoluteJoint? Revolute => Native as RevoluteJoint;

    public bool UseMotor
    {
        get => _useMotor;
        set
        {
            _useMotor = value;
            if (Revolute != null) Revolute.MotorEnabled = value;
        }
    }

    /// <summary>Degrees per second.</summary>
    public float MotorSpeed
    {
        get => _motorSpeed;
        set
        {
            _motorSpeed = value;
            if (Revolute == null) return;
            Revolute.MotorSpeed = value * PhysicsMath.Deg2Rad;
            WakeBodies();
        }
    }

    /// <summary>Newton-metres.</summary>
    public float MaxMotorTorque
    {
        get => _maxMotorTorque;
        set
        {
            _maxMotorTorque = value;
            if (Revolute != null) Revolute.MaxMotorTorque = value;
        }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            if (Revolute != null) Revolute.LimitEnabled = value;
        }
    }

    /// <summary>Lowest <see cref="JointAngle"/> allowed with limits on, degrees.</summary>
    public float LowerAngle
    {
        get => _lowerAngle;
        set
        {
            _lowerAngle = value;
            ApplyLimits();
        }
    }

    public float UpperAngle
    {
        get => _upperAngle;
        set
        {
            _upperAngle = value;
            ApplyLimits();
        }
    }

    /// <summary>This body's turn relative to the connected body since the joint was made, degrees.</summary>
    public float JointAngle => Revolute != null ? Revolute.JointAngle * PhysicsMath.Rad2Deg : 0f;

    /// <summary>Degrees per second.</summary>
    public float JointSpeed => Revolute != null ? Revolute.JointSpeed * PhysicsMath.Rad2Deg : 0f;

    /// <summary>Torque the motor applied over the last fixed step of <paramref name="dt"/> seconds.</summary>
    public float GetMotorTorque(float dt) => Revolute?.GetMotorTorque(InverseSolverDt(dt)) ?? 0f;

    private protected override Joint CreateNative(Body own, Body connected, AVector2 ownAnchor, AVector2 connectedAnchor)
    {
        // Aether measures body B against body A: this body is B so that angles and the motor describe it.
        var joint = new RevoluteJoint(connected, own, connectedAnchor, ownAnchor, true)
        {
            MotorEnabled = _useMotor,
            MotorSpeed = _motorSpeed * PhysicsMath.Deg2Rad,
            MaxMotorTorque = _maxMotorTorque,
            LimitEnabled = _useLimits,
        };
        joint.SetLimits(MathF.Min(_lowerAngle, _upperAngle) * PhysicsMath.Deg2Rad, MathF.Max(_lowerAngle, _upperAngle) * PhysicsMath.Deg2Rad);
        return joint;
    }

    private void ApplyLimits()
    {
        Revolute?.SetLimits(MathF.Min(_lowerAngle, _upperAngle) * PhysicsMath.Deg2Rad, MathF.Max(_lowerAngle, _upperAngle) * PhysicsMath.Deg2Rad);
    }

    private void WakeBodies()
    {
        var joint = Native!;
        if (joint.BodyA.Enabled) joint.BodyA.Awake = true;
        if (joint.BodyB.Enabled) joint.BodyB.Awake = true;
    }
}

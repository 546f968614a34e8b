using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jibworks.Engine.Physics;

/// <summary>
/// A spring between the anchors with rest length <see cref="Distance"/> (by default the distance when the
/// joint is made). Its stiffness is given as an oscillation <see cref="Frequency"/>: for a body of mass m on
/// a fixed point, k = m·(2π·f)². <see cref="DampingRatio"/> 1 is critical damping.
/// By default the connected anchor is the connected body's origin.
/// The reaction force acts on the connected body (or the world).
/// </summary>
public sealed class SpringJoint2D : Joint2D
{
    private float _distance = 1f;
    private bool _autoConfigureDistance = true;
    private float _frequency = 1f;
    private float _dampingRatio;

    public SpringJoint2D() : base(autoConfigureConnectedAnchor: false) { }

    private DistanceJoint? Spring => Native as DistanceJoint;

    public float Distance
    {
        get => _distance;
        set
        {
            _distance = MathF.Max(0.005f, value);
            _autoConfigureDistance = false;
            if (Spring != null) Spring.Length = _distance;
        }
    }

    public bool AutoConfigureDistance
    {
        get => _autoConfigureDistance;
        set => _autoConfigureDistance = value;
    }

    /// <summary>Hertz; 0 makes the spring a rigid rod.</summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = MathF.Max(0f, value);
            if (Spring != null) Spring.Frequency = _frequency;
        }
    }

    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = MathF.Max(0f, value);
            if (Spring != null) Spring.DampingRatio = _dampingRatio;
        }
    }

    private protected override Joint CreateNative(Body own, Body connected, AVector2 ownAnchor, AVector2 connectedAnchor)
    {
        if (_autoConfigureDistance) _distance = MathF.Max(0.005f, (connectedAnchor - ownAnchor).Length());
        return new DistanceJoint(own, connected, ownAnchor, connectedAnchor, true)
        {
            Length = _distance,
            Frequency = _frequency,
            DampingRatio = _dampingRatio,
        };
    }
}

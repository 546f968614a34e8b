using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jibworks.Engine.Physics;

/// <summary>
/// Keeps the two anchors at <see cref="Distance"/> (by default the distance between them when the joint is
/// made) as a rigid rod. With <see cref="MaxDistanceOnly"/> it only stops them drifting further apart,
/// like a slack rope: the cap that keeps a heavy hook on its drum whatever the bones in between do.
/// By default the connected anchor is the connected body's origin.
/// The reaction force acts on the connected body (or the world).
/// </summary>
public sealed class DistanceJoint2D : Joint2D
{
    private float _distance = 1f;
    private bool _autoConfigureDistance = true;
    private bool _maxDistanceOnly;
    private float _frequency;

    public DistanceJoint2D() : base(autoConfigureConnectedAnchor: false) { }

    public float Distance
    {
        get => _distance;
        set
        {
            _distance = MathF.Max(0.005f, value);
            _autoConfigureDistance = false;
            switch (Native)
            {
                case DistanceJoint d: d.Length = _distance; break;
                case RopeJoint r: r.MaxLength = _distance; break;
                default: return;
            }
            if (Native.BodyA.Enabled) Native.BodyA.Awake = true;
            if (Native.BodyB.Enabled) Native.BodyB.Awake = true;
        }
    }

    /// <summary>On: <see cref="Distance"/> is measured from the bodies when the joint is made.</summary>
    public bool AutoConfigureDistance
    {
        get => _autoConfigureDistance;
        set => _autoConfigureDistance = value;
    }

    /// <summary>
    /// 0 (the default): rigid, its length put right in the solver's position pass, after the contacts, so the
    /// joint always wins over them. Above 0: held at its length through the velocity pass instead, as a critically
    /// damped spring of this frequency; the contacts then have the last word. A chain of light links pulled round
    /// a wheel needs that, or its links straighten through it. Far above the step rate it is nearly rigid.
    /// Not used with <see cref="MaxDistanceOnly"/>.
    /// </summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = MathF.Max(0f, value);
            if (Native is DistanceJoint d)
            {
                d.Frequency = _frequency;
                d.DampingRatio = _frequency > 0 ? 1f : 0f;
            }
        }
    }

    public bool MaxDistanceOnly
    {
        get => _maxDistanceOnly;
        set
        {
            if (_maxDistanceOnly == value) return;
            _maxDistanceOnly = value;
            Recreate();
        }
    }

    private protected override Joint CreateNative(Body own, Body connected, AVector2 ownAnchor, AVector2 connectedAnchor)
    {
        if (_autoConfigureDistance) _distance = MathF.Max(0.005f, (connectedAnchor - ownAnchor).Length());
        if (_maxDistanceOnly)
            return new RopeJoint(own, connected, ownAnchor, connectedAnchor, true) { MaxLength = _distance };
        return new DistanceJoint(own, connected, ownAnchor, connectedAnchor, true)
        {
            Length = _distance,
            Frequency = _frequency,
            DampingRatio = _frequency > 0 ? 1f : 0f,
        };
    }
}

using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jibworks.Engine.Physics;

/// <summary>
/// Welds the two bodies in the pose they have when the joint is made. A <see cref="Frequency"/> above 0 makes
/// the weld springy (a fixed contact that gives a little under load). The reaction force acts on the
/// connected body (or the world).
/// </summary>
public sealed class FixedJoint2D : Joint2D
{
    private float _frequency;
    private float _dampingRatio;

    public FixedJoint2D() : base(autoConfigureConnectedAnchor: true) { }

    private WeldJoint? Weld => Native as WeldJoint;

    /// <summary>Hertz; 0 is fully rigid.</summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = MathF.Max(0f, value);
            if (Weld != null) Weld.FrequencyHz = _frequency;
        }
    }

    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = MathF.Max(0f, value);
            if (Weld != null) Weld.DampingRatio = _dampingRatio;
        }
    }

    private protected override Joint CreateNative(Body own, Body connected, AVector2 ownAnchor, AVector2 connectedAnchor) =>
        new WeldJoint(own, connected, ownAnchor, connectedAnchor, true)
        {
            FrequencyHz = _frequency,
            DampingRatio = _dampingRatio,
        };
}

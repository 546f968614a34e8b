using Jibworks.Core.Types;

namespace Jibworks.CranePart;

/// <summary>A base's drive as its template authors it: wheel speed at full stick, its wheels and their suspension.</summary>
public sealed class CraneBaseView : CranePartView
{
    /// <summary>Wheel motor speed at full stick, degrees per second.</summary>
    public float Speed { get; init; } = 300f;

    /// <summary>Largest torque each wheel motor gives, newton-metres.</summary>
    public float MotorTorque { get; init; } = 600f;

    public WheelType WheelType { get; init; }

    public float DampingRation { get; init; } = 0.7f;

    public float Frequency { get; init; } = 6f;

    /// <summary>A crawler's mass per section (the frame of one column).</summary>
    public float SectionMass { get; init; } = 30f;

    /// <summary>The wheels' springs: straight up in the base's frame.</summary>
    public WheelSuspension Suspension => new(DampingRation, Frequency, 90f);
}

/// <summary>How a wheel rides on its base.</summary>
public readonly record struct WheelSuspension(float DampingRatio, float Frequency, float Angle);

using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Storage;

namespace Jibworks.CranePart.Templates;

/// <summary>How a part's level template is put together from the sprite set.</summary>
internal enum CranePartLook
{
    /// <summary>A stretchable frame: start, tiled middle and end pieces named after the part type.</summary>
    Stretch,
    /// <summary>A crawler: one body per column, drawn as sections with their road wheels and the track.</summary>
    Crawler,
    /// <summary>A winch housing with its drum on its right cell.</summary>
    Winch,
    /// <summary>A pulley: a holder with a turning sheave.</summary>
    Pulley,
}

/// <summary>The authored values of one level part template.</summary>
internal sealed record CranePartTemplateValues(
    CranePartType Type,
    CranePartCategory Category,
    Vector2Int Size,
    WorkAxis WorkAxis,
    ActionPrinciple ActionPrinciple,
    CranePartLook Look,
    /// <summary>Kilograms of one cell of a stretchable part, of the whole part otherwise.</summary>
    float Mass)
{
    /// <summary>Bases: wheel speed at full stick (degrees per second), wheel motor torque, wheels and suspension.</summary>
    public float Speed { get; init; }
    public float MotorTorque { get; init; }
    public WheelType WheelType { get; init; }
    public float Frequency { get; init; }
    public float DampingRatio { get; init; }

    /// <summary>Lifting engines: drum speed at full stick (degrees per second), drum torque and radius, drum mass.</summary>
    public float LiftForce { get; init; }
    public float DrumTorque { get; init; }
    public float DrumRadius { get; init; }
    public float DrumMass { get; init; }
}

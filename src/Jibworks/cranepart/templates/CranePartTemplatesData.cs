using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Storage;
using static Jibworks.Core.Types.ActionPrinciple;
using static Jibworks.Core.Types.CranePartCategory;

namespace Jibworks.CranePart.Templates;

/// <summary>
/// The eleven parts as a level builds them. A crane is heavy next to what it lifts (the starter crane weighs
/// about 250 kg and lifts boxes of a few kilograms), so loads swing and ropes strain without the frame giving.
/// Reinforced parts are heavier as well as stronger. The reasoning is in docs/parts.md; keep the two in step.
/// </summary>
internal static class CranePartTemplatesData
{
    public static readonly CranePartTemplateValues[] All =
    [
        new(CranePartType.BaseWheelsStarter, Base, new Vector2Int(3, 1), WorkAxis.X, Scale, CranePartLook.Stretch, Mass: 30f)
        {
            Speed = 300f, MotorTorque = 300f, WheelType = WheelType.StandardRubberized, Frequency = 7f, DampingRatio = 0.7f,
        },
        new(CranePartType.BaseWheelsFast, Base, new Vector2Int(3, 1), WorkAxis.X, Scale, CranePartLook.Stretch, Mass: 34f)
        {
            Speed = 520f, MotorTorque = 340f, WheelType = WheelType.SmallRubberized, Frequency = 8f, DampingRatio = 0.75f,
        },
        new(CranePartType.BaseCrawler, Base, new Vector2Int(4, 1), WorkAxis.X, Scale, CranePartLook.Crawler, Mass: 30f)
        {
            Speed = 260f, MotorTorque = 200f, WheelType = WheelType.SmallMetall,
        },
        new(CranePartType.Tower, Tower, new Vector2Int(1, 3), WorkAxis.Y, Scale, CranePartLook.Stretch, Mass: 8f),
        new(CranePartType.ReinforcedTower, Tower, new Vector2Int(1, 3), WorkAxis.Y, Scale, CranePartLook.Stretch, Mass: 12f),
        new(CranePartType.Boom, Boom, new Vector2Int(3, 1), WorkAxis.X, Scale | Mirror, CranePartLook.Stretch, Mass: 5f),
        new(CranePartType.ReinforcedBoom, Boom, new Vector2Int(3, 1), WorkAxis.X, Scale | Mirror, CranePartLook.Stretch, Mass: 7f),
        new(CranePartType.RotatingWheel, RotatingWheel, new Vector2Int(1, 1), WorkAxis.None, Rotate, CranePartLook.Pulley, Mass: 4f),
        new(CranePartType.LightLiftingEngine, LiftingEngine, new Vector2Int(2, 1), WorkAxis.X, Mirror, CranePartLook.Winch, Mass: 14f)
        {
            LiftForce = 140f, DrumTorque = 55f, DrumRadius = 0.24f, DrumMass = 2f,
        },
        new(CranePartType.LiftingEngine, LiftingEngine, new Vector2Int(2, 1), WorkAxis.X, Mirror, CranePartLook.Winch, Mass: 20f)
        {
            LiftForce = 180f, DrumTorque = 140f, DrumRadius = 0.28f, DrumMass = 3f,
        },
        new(CranePartType.HeavyLiftingEngine, LiftingEngine, new Vector2Int(2, 1), WorkAxis.X, Mirror, CranePartLook.Winch, Mass: 30f)
        {
            LiftForce = 150f, DrumTorque = 380f, DrumRadius = 0.34f, DrumMass = 4f,
        },
    ];
}

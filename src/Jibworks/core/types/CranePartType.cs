// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Every crane part the garage offers.</summary>
public enum CranePartType
{
    Undefined = 0,
    BaseCrawler = 10,
    BaseWheelsStarter = 11,
    BaseWheelsFast = 12,
    Tower = 30,
    ReinforcedTower = 31,
    Boom = 50,
    ReinforcedBoom = 51,
    RotatingWheel = 70,
    LightLiftingEngine = 90,
    LiftingEngine = 91,
    HeavyLiftingEngine = 92,
}

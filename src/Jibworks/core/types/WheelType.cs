// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Wheels of wheeled bases.</summary>
public enum WheelType
{
    Undefined = 0,
    SmallMetall = 10,
    SmallRubberized = 20,
    StandardRubberized = 21,
}

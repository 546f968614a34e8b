// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Ground materials, for wheel splashes.</summary>
public enum GroundType
{
    Undefined = 0,
    Dust = 10,
    Sand = 11,
    Rocks = 12,
    Metall = 13,
}

// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Surfaces that answer hits with effects and sounds.</summary>
public enum SurfaceType
{
    Undefined = 0,
    Metall = 10,
    Ground = 11,
    Wood = 12,
    Paper = 13,
    WoodBox = 14,
}

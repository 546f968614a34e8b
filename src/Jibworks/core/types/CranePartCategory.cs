// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Groups of the parts list.</summary>
public enum CranePartCategory
{
    Undefined = 0,
    Base = 10,
    Tower = 11,
    Boom = 12,
    RotatingWheel = 13,
    LiftingEngine = 14,
}

// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Whether a contact is a point or runs along an edge.</summary>
public enum ContactSurfaceType
{
    Undefined = 0,
    Point = 1,
    Edge = 2,
}

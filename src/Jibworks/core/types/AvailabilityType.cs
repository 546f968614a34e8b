// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Whether a cell can take a dragged part.</summary>
public enum AvailabilityType
{
    Undefined = 0,
    Available = 1,
    UnAvailable = 2,
}

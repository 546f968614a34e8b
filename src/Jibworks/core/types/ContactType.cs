// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>How two touching parts are joined.</summary>
public enum ContactType
{
    Undefined = 0,
    Hinge = 1,
    Fixed = 2,
}

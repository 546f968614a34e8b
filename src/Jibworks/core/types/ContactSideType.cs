// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>A side of a cell or part.</summary>
public enum ContactSideType
{
    Undefined = 0,
    Left = 1,
    Right = 2,
    Top = 3,
    Bottom = 4,
}

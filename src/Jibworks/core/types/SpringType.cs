// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Kinds of spring.</summary>
public enum SpringType
{
    Undefined = 0,
    Spring1 = 10,
    Spring2 = 11,
    Spring3 = 12,
    Spring4 = 13,
    Spring5 = 14,
    Spring6 = 15,
}

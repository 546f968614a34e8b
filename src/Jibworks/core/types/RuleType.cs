// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Placement rules of a part.</summary>
[System.Flags]
public enum RuleType
{
    None = 0,
    DoNotIntersect = 1,
    AllowTower = 2,
    AllowArrow = 4,
}

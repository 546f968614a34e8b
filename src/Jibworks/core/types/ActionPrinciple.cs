// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Which edits a part allows.</summary>
[System.Flags]
public enum ActionPrinciple
{
    None = 0,
    Scale = 1,
    Rotate = 2,
    Mirror = 4,
}

// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Why a unit ended: Silent is removed without effects, Natural is destroyed by damage.</summary>
public enum DeathReason
{
    Undefined = 0,
    Silent = 1,
    Natural = 2,
}

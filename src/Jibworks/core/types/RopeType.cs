// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Kinds of rope, cheapest first.</summary>
public enum RopeType
{
    Undefined = 0,
    Rope1 = 10,
    RopeStarter = 16,
    Chains = 17,
    Rope2 = 11,
    Rope3 = 12,
    Rope4 = 13,
    Rope5 = 14,
    Rope6 = 15,
}

// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>How two contact surfaces meet.</summary>
public enum ContactInteractionType
{
    Undefined = 0,
    Cross = 1,
    Touch = 2,
}

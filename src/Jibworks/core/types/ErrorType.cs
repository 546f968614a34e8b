// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Kinds of message shown to the player.</summary>
public enum ErrorType
{
    Undefined = 0,
    NotEnoughMoney = 1,
    Msg = 2,
    StageNotAvailable = 3,
}

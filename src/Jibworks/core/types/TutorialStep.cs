// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Steps of the tutorials; passed steps are kept in the player record.</summary>
public enum TutorialStep
{
    Undefined = 0,
    MoveUi = 10,
    DropCargoUi = 11,
    RopeBreakOut = 12,
    FinalCargo = 13,
    CranePartsCreate = 51,
    CranePartsEdit = 52,
    RopeCreate = 60,
    RopeCreateStep1 = 61,
    RopeCreateStep2 = 62,
    RopeCreateStep3 = 63,
    SpringCreate = 70,
    SpringCreateStep1 = 71,
    SpringCreateStep2 = 72,
}

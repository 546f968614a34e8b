// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Stages of the game, in their order of play.</summary>
public enum StageType
{
    Undefined = 0,
    EasyLoading = 5,
    Potholes = 6,
    Floors = 7,
    Hill = 9,
    Industrial = 10,
    DiggingDown = 12,
    UpsAndDowns = 11,
    MainMenu = 100,
    /// <summary>Flat ground, a slope, a step and test boxes: for trying a crane out, for tests and benchmarks. Not in the stage list.</summary>
    ProvingGround = 110,
}

// Numeric values are stored in the saved records: never renumber or reorder.
namespace Jibworks.Core.Types;

/// <summary>Every sound of the game.</summary>
public enum SfxType
{
    Undefined = 0,
    MoneyDing = 10,
    PickUpCargo = 11,
    DropCargo = 12,
    EngineLoop = 13,
    LiftingLoop = 14,
    WoodHit_1 = 21,
    WoodHit_2 = 22,
    WoodHit_3 = 23,
    WoodHit_4 = 24,
    PaperHit_1 = 31,
    PaperHit_2 = 32,
    PaperHit_3 = 33,
    PaperHit_4 = 34,
    MetallHit_1 = 41,
    MetallHit_2 = 42,
    MetallHit_3 = 43,
    MetallHit_4 = 44,
    MalfunctionSparks = 61,
    WeldSparks = 62,
    ExplosionMin = 71,
    Explosion = 72,
    ExplosionBig = 73,
    BtnTap = 101,
}

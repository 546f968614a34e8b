using System.Numerics;
using Jibworks.Core.Types;

namespace Jibworks.Stage.Maps;

/// <summary>
/// One entry of a cargo area's list: one of <see cref="Types"/> is picked each time; the initial batch makes
/// <see cref="Count"/> of them; sizes are drawn between <see cref="SizeMin"/> and <see cref="SizeMax"/> (both 0: size 1).
/// </summary>
public sealed record CargoPick(CargoType[] Types, int Count, float SizeMin, float SizeMax)
{
    public bool HasSizeRange => SizeMin != 0 || SizeMax != 0;
}

/// <summary>A cargo generation area: its box, the initial batch, the periodic cargo and how it places them.</summary>
/// <param name="EveryMin">Shortest wait between periodic cargos, seconds (0 with no periodic cargo).</param>
public sealed record CargoAreaDef(MapObjectRef Source, StageRect Area, CargoPick[] Batch, CargoPick[] Periodic,
    float EveryMin, float EveryMax, bool SideBySide, bool WaitForCrane);

/// <summary>A single cargo placed in the stage.</summary>
public sealed record CargoDef(MapObjectRef Source, Vector2 Position, CargoType CargoType, float Size);

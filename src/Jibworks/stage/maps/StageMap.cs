using System.Numerics;
using Jibworks.Background;
using Jibworks.Core.Types;

namespace Jibworks.Stage.Maps;

/// <summary>
/// A stage as its map describes it, in world units (one map tile is one grid cell, y up, the map's bottom-left
/// corner at the origin). Plain data: building the level from it is the level's business.
/// </summary>
public sealed class StageMap
{
    public required string File { get; init; }
    public required StageType StageType { get; init; }
    public required BgType Mood { get; init; }
    public required string Label { get; init; }
    public required string Id { get; init; }
    public bool UseInStagesList { get; init; } = true;

    /// <summary>The whole map.</summary>
    public required StageRect Bounds { get; init; }

    /// <summary>Where the camera may look; the whole map unless the map sets it.</summary>
    public required StageRect CameraBounds { get; init; }

    /// <summary>Where the crane is built when no checkpoint of this stage has been reached.</summary>
    public required Vector2 Start { get; init; }

    public IReadOnlyList<GroundDef> Ground { get; init; } = Array.Empty<GroundDef>();
    public IReadOnlyList<HillDef> Hills { get; init; } = Array.Empty<HillDef>();
    public IReadOnlyList<GroundSwitchDef> Switches { get; init; } = Array.Empty<GroundSwitchDef>();
    public IReadOnlyList<PlatformDef> Platforms { get; init; } = Array.Empty<PlatformDef>();
    public IReadOnlyList<DoorDef> Doors { get; init; } = Array.Empty<DoorDef>();
    public IReadOnlyList<CargoAreaDef> CargoAreas { get; init; } = Array.Empty<CargoAreaDef>();
    public IReadOnlyList<CargoDef> Cargos { get; init; } = Array.Empty<CargoDef>();
    public FinalCargoDef? FinalCargo { get; init; }
    public IReadOnlyList<CheckpointDef> Checkpoints { get; init; } = Array.Empty<CheckpointDef>();
    public IReadOnlyList<CollectableDef> Collectables { get; init; } = Array.Empty<CollectableDef>();
    public IReadOnlyList<SignDef> Signs { get; init; } = Array.Empty<SignDef>();
    public IReadOnlyList<DecorDef> Decor { get; init; } = Array.Empty<DecorDef>();
}

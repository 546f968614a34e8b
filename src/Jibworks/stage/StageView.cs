using Jibworks.Background;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Stage.Maps;

namespace Jibworks.Stage;

/// <summary>The root of a stage template: which stage it is, how it looks and where the crane starts.</summary>
public sealed class StageView : AView<StageController>
{
    public StageType StageType { get; init; }

    /// <summary>The background set behind the stage (its mood).</summary>
    public BgType BgType { get; init; }

    /// <summary>Where the crane is built; moved to the last checkpoint reached when the stage starts.</summary>
    public Transform PlayerStart { get; init; } = null!;

    /// <summary>The stage's identifier (its map's).</summary>
    public string Id { get; init; } = "";

    public string Label { get; init; } = "";

    public bool UseInStagesList { get; init; } = true;

    /// <summary>The rectangle the level camera keeps inside (min x, min y, max x, max y).</summary>
    public System.Numerics.Vector4 CameraBounds { get; init; }

    /// <summary>Height of the template's own start, where the background's land stands (a checkpoint does not move it).</summary>
    public float HorizonY { get; init; }

    /// <summary>The map the stage's objects are made from when it opens; none for a stage laid out in code.</summary>
    public StageMap? Map { get; init; }

    /// <summary>Cargo placed in the stage, made when the stage starts.</summary>
    public StageCargo[] Cargos { get; init; } = Array.Empty<StageCargo>();
}

/// <summary>A cargo the stage starts with: its kind and where it stands.</summary>
public readonly record struct StageCargo(CargoType CargoType, System.Numerics.Vector3 Position);

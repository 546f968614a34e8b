using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;

namespace Jibworks.Stage;

/// <summary>The root of a stage template: which stage it is and where the crane starts.</summary>
public sealed class StageView : AView<StageController>
{
    public StageType StageType { get; init; }

    /// <summary>Where the crane is built; moved to the last checkpoint reached when the stage starts.</summary>
    public Transform PlayerStart { get; init; } = null!;

    public string Label { get; init; } = "";

    public bool UseInStagesList { get; init; } = true;

    /// <summary>The rectangle the level camera keeps inside (min x, min y, max x, max y).</summary>
    public System.Numerics.Vector4 CameraBounds { get; init; }

    /// <summary>Cargo placed in the stage, made when the stage starts.</summary>
    public StageCargo[] Cargos { get; init; } = Array.Empty<StageCargo>();
}

/// <summary>A cargo the stage starts with: its kind and where it stands.</summary>
public readonly record struct StageCargo(CargoType CargoType, System.Numerics.Vector3 Position);

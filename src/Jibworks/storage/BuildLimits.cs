using Jibworks.Core.Config;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Storage;

/// <summary>
/// What a build may hold: the part templates and the grid, and caps on ropes well beyond what anyone lays in the
/// garage, but low enough that the garage and the level rebuild any build that keeps to them in a moment.
/// </summary>
public sealed class BuildLimits
{
    /// <summary>Tap points over pulleys and their corner wraps; the starter rope has 7.</summary>
    public const int MaxRopePoints = 64;

    /// <summary>Cells along one rope's path (two bones a cell); the starter rope is about 15.</summary>
    public const int MaxRopeLength = 200;

    /// <summary>Cells of rope in the whole build.</summary>
    public const int MaxTotalRopeLength = 600;

    /// <summary>Ropes wound on one winch's drum.</summary>
    public const int MaxRopesPerWinch = 4;

    /// <summary>Ten thousand whole turns: the angle grows by 90 a tap and is never reduced.</summary>
    public const int MaxAngle = 3_600_000;

    public BuildLimits(IDadItemTemplates? templates = null, Vector2Int? gridSize = null)
    {
        Templates = templates;
        GridSize = gridSize ?? ConfigModel.Grid.Size;
    }

    /// <summary>Without templates, part sizes and categories are not checked (only what the record says itself).</summary>
    public IDadItemTemplates? Templates { get; }

    public Vector2Int GridSize { get; }

    /// <summary>At most one part per cell of the grid.</summary>
    public int MaxParts => GridSize.X * GridSize.Y;

    /// <summary>At most one spring per cell of the grid.</summary>
    public int MaxSprings => GridSize.X * GridSize.Y;
}

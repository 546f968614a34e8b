namespace Jibworks.Core.Config;

/// <summary>Names of physics layers and sorting layers the game refers to.</summary>
public static class TagHelper
{
    /// <summary>Cargo items; platforms, the hook and hills react only to it.</summary>
    public const string Cargo = "Cargo";

    /// <summary>Ground pieces; ground switches move pieces in and out of it.</summary>
    public const string Ground = "Ground";

    /// <summary>The crane's bounds; checkpoints, collectables, signs and areas react only to it.</summary>
    public const string Crane = "Crane";

    /// <summary>Bones of a rope created broken.</summary>
    public const string RopeBoneBroken = "RopeBoneBroken";

    /// <summary>Fragments of destroyed cargo.</summary>
    public const string Shatters = "Shatters";

    /// <summary>Sorting layer above the tutorial fog.</summary>
    public const string UiForeground = GameSortingLayers.UiForeground;

    /// <summary>Pieces of a destroyed crane part.</summary>
    public const string Default = "Default";
}

/*
 * Names the drawing layers once as constants and hands them to the engine's table; TagHelper
 * reuses UiForeground from here.
 */
using Jibworks.Engine.Rendering;

namespace Jibworks.Core.Config;

/// <summary>The game's drawing layers, from back to front.</summary>
public static class GameSortingLayers
{
    public const string Background = "Background";
    public const string Ground = "Ground";
    public const string Default = SortingLayers.Default;
    public const string Crane = "Crane";
    public const string Rope = "Rope";
    public const string Foreground = "Foreground";
    public const string Effects = "Effects";
    public const string UiForeground = "UiForeground";

    /// <summary>
    /// The argument order sets the depth, not the order of the constants; a new layer must be added
    /// here too.
    /// </summary>
    public static void Install(SortingLayerTable table) =>
        table.Set(Background, Ground, Default, Crane, Rope, Foreground, Effects, UiForeground);
}

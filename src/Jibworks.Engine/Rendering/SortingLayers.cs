using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Rendering;

/// <summary>
/// The running game's drawing layers from back to front (<see cref="EngineState.SortingLayers"/>). Within a layer
/// renderers draw by their order, then by creation. The engine names only "Default"; the game sets its own order.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    public static IReadOnlyList<string> All => EngineState.Current.SortingLayers.All;

    /// <summary>Position from the back; an unknown name draws as <see cref="Default"/>.</summary>
    public static int IndexOf(string name) => EngineState.Current.SortingLayers.IndexOf(name);

    public static bool Exists(string name) => EngineState.Current.SortingLayers.Exists(name);
}

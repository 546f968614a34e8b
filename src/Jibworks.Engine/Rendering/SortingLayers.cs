namespace Jibworks.Engine.Rendering;

/// <summary>
/// Drawing layers from back to front. Within a layer renderers draw by their order, then by creation.
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Foreground = "Foreground";
    public const string UiForeground = "UiForeground";

    private static readonly List<string> Names = new() { Background, "Ground", Default, "Crane", "Rope", Foreground, "Effects", UiForeground };

    public static IReadOnlyList<string> All => Names;

    /// <summary>Position from the back; an unknown name draws as <see cref="Default"/>.</summary>
    public static int IndexOf(string name)
    {
        int i = Names.IndexOf(name);
        return i >= 0 ? i : Names.IndexOf(Default);
    }

    public static bool Exists(string name) => Names.Contains(name);
}

namespace Jibworks.Engine.Rendering;

/// <summary>An order of drawing layers from back to front; a fresh table holds only "Default".</summary>
public sealed class SortingLayerTable
{
    private string[] _names = [SortingLayers.Default];

    public IReadOnlyList<string> All => _names;

    /// <summary>Replace the order; it must name "Default" (where unknown names draw) and no name twice.</summary>
    public void Set(params string[] backToFront)
    {
        if (Array.IndexOf(backToFront, SortingLayers.Default) < 0)
            throw new ArgumentException("the sorting layers must include \"Default\"", nameof(backToFront));
        if (backToFront.Distinct(StringComparer.Ordinal).Count() != backToFront.Length)
            throw new ArgumentException("a sorting layer is named twice", nameof(backToFront));
        _names = backToFront.ToArray();
    }

    /// <summary>Position from the back; an unknown name draws as <see cref="SortingLayers.Default"/>.</summary>
    public int IndexOf(string name)
    {
        int i = Array.IndexOf(_names, name);
        return i >= 0 ? i : Array.IndexOf(_names, SortingLayers.Default);
    }

    public bool Exists(string name) => Array.IndexOf(_names, name) >= 0;
}

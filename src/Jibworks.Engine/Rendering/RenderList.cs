using System.Numerics;

namespace Jibworks.Engine.Rendering;

/// <summary>
/// The renderers of one scene that are active in the hierarchy, plus a scratch array that
/// <see cref="SceneRenderer"/> fills with the visible ones each frame and sorts in place (no allocation once grown).
/// </summary>
internal sealed class RenderList
{
    // A cached delegate: sorting through an IComparer would wrap it in a fresh delegate on every call.
    private static readonly Comparison<Renderer> DrawOrder = CompareDrawOrder;

    private Renderer?[] _items = new Renderer?[64];
    private Renderer[] _visible = new Renderer[64];
    private int _count;
    private long _nextSequence;

    public int Count => _count;

    public void Add(Renderer r)
    {
        if (r.ListIndex >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        // The first registration fixes the renderer's place among equals, so toggling an object off and on
        // does not make it jump in front of its neighbours.
        if (r.Sequence < 0) r.Sequence = _nextSequence++;
        r.ListIndex = _count;
        _items[_count++] = r;
    }

    public void Remove(Renderer r)
    {
        int i = r.ListIndex;
        if (i < 0 || i >= _count || _items[i] != r) return;
        // Swap-remove: the draw order comes from sorting, not from list position.
        var last = _items[--_count]!;
        _items[i] = last;
        last.ListIndex = i;
        _items[_count] = null;
        r.ListIndex = -1;
    }

    /// <summary>Visible renderers overlapping the view box, sorted back to front. Valid until the next call.</summary>
    public ReadOnlySpan<Renderer> CollectVisible(bool cull, Vector2 viewMin, Vector2 viewMax, out int culled)
    {
        if (_visible.Length < _count) _visible = new Renderer[_items.Length];
        int n = 0;
        culled = 0;
        for (int i = 0; i < _count; i++)
        {
            var r = _items[i]!;
            if (!r.Visible) continue;
            if (!r.TryGetWorldBounds(out var min, out var max)) continue;
            if (cull && (max.X < viewMin.X || min.X > viewMax.X || max.Y < viewMin.Y || min.Y > viewMax.Y))
            {
                culled++;
                continue;
            }
            _visible[n++] = r;
        }
        new Span<Renderer>(_visible, 0, n).Sort(DrawOrder);
        return new ReadOnlySpan<Renderer>(_visible, 0, n);
    }

    /// <summary>Forget references so an unloaded scene's objects can be collected.</summary>
    public void Clear()
    {
        for (int i = 0; i < _count; i++) _items[i]!.ListIndex = -1;
        Array.Clear(_items);
        Array.Clear(_visible);
        _count = 0;
    }

    private static int CompareDrawOrder(Renderer a, Renderer b)
    {
        int c = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}

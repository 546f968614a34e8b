using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Ui.Layout;

/// <summary>
/// Rectangle sums for the screen layout, in screen pixels with the origin at the top left: the free rectangles the
/// controls leave, where a message stands, and where a panel opens beside what was tapped.
/// </summary>
public static class ScreenLayout
{
    public static RectangleF Union(RectangleF a, RectangleF b)
    {
        if (a.Width <= 0 || a.Height <= 0) return b;
        if (b.Width <= 0 || b.Height <= 0) return a;
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new RectangleF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    /// <summary>Whether two rectangles share some area (touching edges do not count).</summary>
    public static bool Overlaps(RectangleF a, RectangleF b) =>
        a.X < b.Right - 0.01f && b.X < a.Right - 0.01f && a.Y < b.Bottom - 0.01f && b.Y < a.Bottom - 0.01f;

    public static bool OverlapsAny(RectangleF r, IReadOnlyList<RectangleF> blocked)
    {
        for (int i = 0; i < blocked.Count; i++)
            if (Overlaps(r, blocked[i])) return true;
        return false;
    }

    public static bool Inside(RectangleF inner, RectangleF outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Bottom <= outer.Bottom + 0.01f;

    public static RectangleF Inset(RectangleF r, float by) =>
        new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));

    /// <summary>
    /// Every rectangle of <paramref name="screen"/> that no blocked rectangle reaches into and that cannot grow in
    /// any direction: its edges lie on the screen's edges or on the blocked rectangles'. A few controls give a few
    /// hundred candidates, so this is for layout moments (a message, a framing), not for every frame.
    /// </summary>
    public static List<RectangleF> FreeRects(RectangleF screen, IReadOnlyList<RectangleF> blocked)
    {
        var xs = new List<float> { screen.X, screen.Right };
        var ys = new List<float> { screen.Y, screen.Bottom };
        foreach (var b in blocked)
        {
            AddInside(xs, b.X, screen.X, screen.Right);
            AddInside(xs, b.Right, screen.X, screen.Right);
            AddInside(ys, b.Y, screen.Y, screen.Bottom);
            AddInside(ys, b.Bottom, screen.Y, screen.Bottom);
        }
        xs.Sort();
        ys.Sort();
        var empty = new List<RectangleF>();
        for (int i = 0; i < xs.Count; i++)
            for (int j = i + 1; j < xs.Count; j++)
                for (int k = 0; k < ys.Count; k++)
                    for (int l = k + 1; l < ys.Count; l++)
                    {
                        var r = new RectangleF(xs[i], ys[k], xs[j] - xs[i], ys[l] - ys[k]);
                        if (r.Width > 0.5f && r.Height > 0.5f && !OverlapsAny(r, blocked)) empty.Add(r);
                    }
        // Keep only the maximal ones: a rectangle inside another free one adds nothing.
        var maximal = new List<RectangleF>();
        for (int i = 0; i < empty.Count; i++)
        {
            bool contained = false;
            for (int j = 0; j < empty.Count && !contained; j++)
                contained = j != i && Inside(empty[i], empty[j]) && empty[i] != empty[j];
            if (!contained) maximal.Add(empty[i]);
        }
        return maximal;
    }

    /// <summary>
    /// Where a message stands: at the top of the highest free rectangle wide enough for <paramref name="minWidth"/>
    /// and tall enough for <paramref name="height"/>, centred in it, as wide as it allows up to
    /// <paramref name="maxWidth"/>, <paramref name="margin"/> clear of the controls. Null when there is no such room.
    /// </summary>
    public static RectangleF? MessageSlot(RectangleF screen, IReadOnlyList<RectangleF> controls, float minWidth, float maxWidth,
        float height, float margin)
    {
        RectangleF? best = null;
        foreach (var r in FreeRects(screen, controls))
        {
            var room = Inset(r, margin);
            if (room.Width < minWidth || room.Height < height) continue;
            if (best is { } b && (room.Y > b.Y + 0.5f || (MathF.Abs(room.Y - b.Y) <= 0.5f && room.Width <= b.Width))) continue;
            best = room;
        }
        if (best is not { } slot) return null;
        float w = MathF.Min(maxWidth, slot.Width);
        return new RectangleF(slot.X + (slot.Width - w) * 0.5f, slot.Y, w, height);
    }

    /// <summary>
    /// The free rectangle a picture of <paramref name="aspect"/> (width over height) is drawn largest in, inset by
    /// <paramref name="margin"/>; the whole screen when nothing is free.
    /// </summary>
    public static RectangleF BestFit(RectangleF screen, IReadOnlyList<RectangleF> blocked, float aspect, float margin)
    {
        RectangleF best = Inset(screen, margin);
        float bestScale = -1, bestArea = -1;
        foreach (var r in FreeRects(screen, blocked))
        {
            var room = Inset(r, margin);
            if (room.Width <= 0 || room.Height <= 0) continue;
            float scale = MathF.Min(room.Width / MathF.Max(aspect, 1e-3f), room.Height);
            float area = room.Width * room.Height;
            if (scale < bestScale - 0.01f || (MathF.Abs(scale - bestScale) <= 0.01f && area <= bestArea)) continue;
            best = room;
            bestScale = scale;
            bestArea = area;
        }
        return best;
    }

    /// <summary>
    /// A panel of <paramref name="size"/> opened beside what was tapped: starting at <paramref name="anchor"/> it is
    /// moved in each of <paramref name="directions"/> in turn until it clears the tapped thing
    /// (<paramref name="overTarget"/>), and on until it also clears the controls; the first place that is on screen
    /// and clear of both wins, otherwise the place just clear of the tapped thing that is least over the controls,
    /// kept on screen. Returns the panel's rectangle.
    /// </summary>
    public static RectangleF PlaceBeside(Vector2 anchor, Vector2 size, Func<RectangleF, bool> overTarget, ReadOnlySpan<Vector2> directions,
        RectangleF screen, IReadOnlyList<RectangleF> controls, float gap, float maxDistance)
    {
        RectangleF fallback = default;
        float fallbackCost = float.MaxValue;
        foreach (var dir in directions)
        {
            var d = Vector2.Normalize(dir);
            float t = 0;
            while (t <= maxDistance && overTarget(At(anchor + d * t, size))) t += 2f;
            if (t > maxDistance) continue;
            // Clear of the tapped thing: this is the place to fall back on, and the search goes on from here.
            var first = At(anchor + d * (t + gap), size);
            float cost = Cost(first, screen, controls);
            if (cost < fallbackCost)
            {
                fallbackCost = cost;
                fallback = first;
            }
            for (; t <= maxDistance; t += 2f)
            {
                var r = At(anchor + d * (t + gap), size);
                if (!Inside(r, screen)) break;
                if (!overTarget(r) && !OverlapsAny(r, controls)) return r;
            }
        }
        if (fallbackCost == float.MaxValue) fallback = At(anchor, size);
        return KeepOnScreen(fallback, screen);
    }

    private static RectangleF At(Vector2 centre, Vector2 size) => new(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);

    private static float Cost(RectangleF r, RectangleF screen, IReadOnlyList<RectangleF> controls) =>
        OverlapArea(r, controls) + OutsideArea(r, screen) * 2f;

    public static RectangleF KeepOnScreen(RectangleF r, RectangleF screen)
    {
        float x = Math.Clamp(r.X, screen.X, MathF.Max(screen.X, screen.Right - r.Width));
        float y = Math.Clamp(r.Y, screen.Y, MathF.Max(screen.Y, screen.Bottom - r.Height));
        return r with { X = x, Y = y };
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/>, <paramref name="width"/> thick, reaches into the rectangle.</summary>
    public static bool SegmentOverlaps(RectangleF r, Vector2 a, Vector2 b, float width)
    {
        var grown = new RectangleF(r.X - width * 0.5f, r.Y - width * 0.5f, r.Width + width, r.Height + width);
        // Clip the segment against the grown rectangle (Liang-Barsky).
        float t0 = 0, t1 = 1;
        var d = b - a;
        return Clip(-d.X, a.X - grown.X, ref t0, ref t1) && Clip(d.X, grown.Right - a.X, ref t0, ref t1)
            && Clip(-d.Y, a.Y - grown.Y, ref t0, ref t1) && Clip(d.Y, grown.Bottom - a.Y, ref t0, ref t1);
    }

    private static bool Clip(float p, float q, ref float t0, ref float t1)
    {
        if (MathF.Abs(p) < 1e-6f) return q >= 0;
        float t = q / p;
        if (p < 0)
        {
            if (t > t1) return false;
            if (t > t0) t0 = t;
        }
        else
        {
            if (t < t0) return false;
            if (t < t1) t1 = t;
        }
        return true;
    }

    private static float OverlapArea(RectangleF r, IReadOnlyList<RectangleF> controls)
    {
        float sum = 0;
        for (int i = 0; i < controls.Count; i++)
        {
            if (!Overlaps(r, controls[i])) continue;
            var o = r.Intersect(controls[i]);
            sum += o.Width * o.Height;
        }
        return sum;
    }

    private static float OutsideArea(RectangleF r, RectangleF screen)
    {
        var inside = r.Intersect(screen);
        return r.Width * r.Height - inside.Width * inside.Height;
    }

    private static void AddInside(List<float> into, float v, float min, float max)
    {
        if (v > min && v < max && !into.Contains(v)) into.Add(v);
    }
}

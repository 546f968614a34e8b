using System.Numerics;

namespace Jibworks.Engine.Mathematics;

/// <summary>Measures and checks of simple polygons given as their outline (no repeated closing point).</summary>
public static class Polygon2D
{
    /// <summary>Area with sign: positive when the outline runs counter-clockwise (y up).</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        double sum = 0;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            sum += (double)outline[j].X * outline[i].Y - (double)outline[i].X * outline[j].Y;
        return (float)(sum * 0.5);
    }

    public static bool IsCounterClockwise(ReadOnlySpan<Vector2> outline) => SignedArea(outline) > 0;

    /// <summary>Whether the point lies inside the outline (even-odd rule; points on the edge may go either way).</summary>
    public static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// The first pair of edges that cross or touch without being neighbours, or null when the outline is simple.
    /// Neighbouring edges only meet in their shared point; an outline that doubles back on itself along a neighbour
    /// is not simple either.
    /// </summary>
    public static (int EdgeA, int EdgeB)? FindSelfIntersection(ReadOnlySpan<Vector2> outline)
    {
        int n = outline.Length;
        for (int i = 0; i < n; i++)
        {
            var a0 = outline[i];
            var a1 = outline[(i + 1) % n];
            for (int j = i + 1; j < n; j++)
            {
                var b0 = outline[j];
                var b1 = outline[(j + 1) % n];
                bool neighbours = j == i + 1 || (i == 0 && j == n - 1);
                if (neighbours)
                {
                    // Shared point only: the two edges must not run back over each other.
                    var shared = j == i + 1 ? a1 : a0;
                    var other = j == i + 1 ? b1 : b0;
                    var mine = j == i + 1 ? a0 : a1;
                    if (MathF.Abs(Cross(mine - shared, other - shared)) < 1e-9f && Vector2.Dot(mine - shared, other - shared) > 0)
                        return (i, j);
                    continue;
                }
                if (SegmentsTouch(a0, a1, b0, b1)) return (i, j);
            }
        }
        return null;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Whether two closed segments share at least one point.</summary>
    public static bool SegmentsTouch(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        float d1 = Cross(a1 - a0, b0 - a0), d2 = Cross(a1 - a0, b1 - a0);
        float d3 = Cross(b1 - b0, a0 - b0), d4 = Cross(b1 - b0, a1 - b0);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return (d1 == 0 && OnSegment(a0, a1, b0)) || (d2 == 0 && OnSegment(a0, a1, b1))
            || (d3 == 0 && OnSegment(b0, b1, a0)) || (d4 == 0 && OnSegment(b0, b1, a1));
    }

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
}

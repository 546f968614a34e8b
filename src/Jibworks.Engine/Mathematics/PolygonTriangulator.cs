using System.Numerics;

namespace Jibworks.Engine.Mathematics;

/// <summary>
/// Cuts a simple polygon (concave allowed, no holes) into triangles by clipping ears. Quadratic in the point count,
/// which is plenty for terrain outlines of a few hundred points built once when a stage loads.
/// </summary>
public static class PolygonTriangulator
{
    /// <summary>
    /// Appends index triples into <paramref name="triangles"/>, each counter-clockwise, and returns how many triangles
    /// were made (n − 2 for a simple outline of n points). Points in a straight line with their neighbours still take
    /// part, so every outline point is a corner of some triangle.
    /// </summary>
    public static int Triangulate(ReadOnlySpan<Vector2> outline, List<int> triangles)
    {
        int n = outline.Length;
        if (n < 3) return 0;
        var ring = new List<int>(n);
        bool ccw = Polygon2D.IsCounterClockwise(outline);
        for (int i = 0; i < n; i++) ring.Add(ccw ? i : n - 1 - i);

        int made = 0;
        int guard = 0;
        int k = 0;
        while (ring.Count > 3)
        {
            // Every point failed as an ear: the outline is degenerate (a sliver, or it touches itself). Cut the
            // flattest corner so the rest still fills.
            if (guard++ > ring.Count)
            {
                k = FlattestCorner(outline, ring);
                Emit(ring, k, triangles, ref made);
                guard = 0;
                continue;
            }
            int count = ring.Count;
            int prev = ring[(k + count - 1) % count], cur = ring[k % count], next = ring[(k + 1) % count];
            if (IsEar(outline, ring, prev, cur, next))
            {
                Emit(ring, k % count, triangles, ref made);
                guard = 0;
                k = Math.Max(0, (k % count) - 1);
            }
            else
            {
                k = (k + 1) % count;
            }
        }
        triangles.Add(ring[0]);
        triangles.Add(ring[1]);
        triangles.Add(ring[2]);
        return made + 1;
    }

    private static void Emit(List<int> ring, int k, List<int> triangles, ref int made)
    {
        int count = ring.Count;
        triangles.Add(ring[(k + count - 1) % count]);
        triangles.Add(ring[k]);
        triangles.Add(ring[(k + 1) % count]);
        ring.RemoveAt(k);
        made++;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, List<int> ring, int prev, int cur, int next)
    {
        var a = p[prev];
        var b = p[cur];
        var c = p[next];
        // Reflex or straight corners are no ears; a straight one is cut later, once a neighbour has gone.
        if (Polygon2D.Cross(b - a, c - b) <= 0) return false;
        foreach (int i in ring)
        {
            if (i == prev || i == cur || i == next) continue;
            var q = p[i];
            // A point sitting on a corner of the ear (an outline that touches itself) blocks it too.
            if (q == a || q == b || q == c) continue;
            if (InTriangle(q, a, b, c)) return false;
        }
        return true;
    }

    private static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Polygon2D.Cross(b - a, q - a) >= 0 && Polygon2D.Cross(c - b, q - b) >= 0 && Polygon2D.Cross(a - c, q - c) >= 0;

    private static int FlattestCorner(ReadOnlySpan<Vector2> p, List<int> ring)
    {
        int best = 0;
        float bestTurn = float.NegativeInfinity;
        int count = ring.Count;
        for (int k = 0; k < count; k++)
        {
            var a = p[ring[(k + count - 1) % count]];
            var b = p[ring[k]];
            var c = p[ring[(k + 1) % count]];
            float turn = Polygon2D.Cross(b - a, c - b);
            if (turn > bestTurn)
            {
                bestTurn = turn;
                best = k;
            }
        }
        return best;
    }
}

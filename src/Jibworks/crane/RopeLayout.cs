using System.Numerics;

namespace Jibworks.Crane;

/// <summary>
/// Lays a rope's path round its pulleys. In the garage a rope is laid through the edges of its pulleys' cells, a
/// point at each side it passes; a level rope runs in the pulleys' grooves instead. Each pulley the path visits
/// becomes an arc of its groove, entered and left along the tangents to the neighbouring points, and wound the way
/// the sides were laid (or, past a single side, the way the rope travels). The path never crosses a sheave, so the
/// bones are laid round it rather than through it.
/// </summary>
public static class RopeLayout
{
    /// <summary>Largest step along a groove's arc, radians.</summary>
    public const float ArcStep = MathF.PI / 6f;

    /// <summary>A point of the laid path: a plain point, or a side of a pulley's groove.</summary>
    public readonly record struct Point(Vector2 At, int Pulley, Vector2 PulleyCentre);

    /// <param name="points">The path in order; consecutive points with the same pulley number (≥ 0) are one visit.</param>
    /// <param name="groove">Radius of the grooves the bones run in (their centres' distance from the sheave's).</param>
    public static List<Vector2> Lay(IReadOnlyList<Point> points, float groove)
    {
        var path = new List<Vector2>(points.Count * 3);
        int i = 0;
        while (i < points.Count)
        {
            var p = points[i];
            if (p.Pulley < 0)
            {
                path.Add(p.At);
                i++;
                continue;
            }
            int j = i;
            while (j + 1 < points.Count && points[j + 1].Pulley == p.Pulley) j++;
            var before = path.Count > 0 ? path[^1] : (Vector2?)null;
            var after = j + 1 < points.Count ? Ahead(points, j + 1, groove) : (Vector2?)null;
            Visit(points, i, j, before, after, groove, path);
            i = j + 1;
        }
        return path;
    }

    /// <summary>Where the rope heads after a visit: the next plain point, or the first side of the next pulley.</summary>
    private static Vector2 Ahead(IReadOnlyList<Point> points, int k, float groove)
    {
        var p = points[k];
        return p.Pulley < 0 ? p.At : p.PulleyCentre + Side(p) * groove;
    }

    private static Vector2 Side(Point p)
    {
        var d = p.At - p.PulleyCentre;
        return d.LengthSquared() > 1e-10f ? Vector2.Normalize(d) : Vector2.UnitY;
    }

    private static void Visit(IReadOnlyList<Point> points, int first, int last, Vector2? before, Vector2? after, float groove, List<Vector2> path)
    {
        var c = points[first].PulleyCentre;
        float firstAngle = Angle(Side(points[first]));
        float lastAngle = Angle(Side(points[last]));
        bool ccw = Winding(points, first, last, before, after);

        float entry = before is { } b && (b - c).Length() > groove * 1.001f ? Tangent(c, groove, b, ccw, arriving: true) : firstAngle;
        float exit = after is { } next && (next - c).Length() > groove * 1.001f ? Tangent(c, groove, next, ccw, arriving: false) : lastAngle;

        // The arc from where the rope meets the groove to where it leaves it, the way it winds.
        float sweep = Sweep(entry, exit, ccw);
        int steps = Math.Max(1, (int)MathF.Ceiling(sweep / ArcStep));
        float dir = ccw ? 1f : -1f;
        for (int s = 0; s <= steps; s++)
        {
            float a = entry + dir * sweep * s / steps;
            path.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * groove);
        }
    }

    /// <summary>
    /// Counter-clockwise when the laid sides turn that way; past one side, the way the rope travels along it from
    /// the point before to the point after.
    /// </summary>
    private static bool Winding(IReadOnlyList<Point> points, int first, int last, Vector2? before, Vector2? after)
    {
        if (last > first)
        {
            float turn = 0;
            for (int k = first; k < last; k++) turn += Signed(Angle(Side(points[k + 1])) - Angle(Side(points[k])));
            if (MathF.Abs(turn) > 1e-4f) return turn > 0;
        }
        var n = Side(points[first]);
        var ccwTangent = new Vector2(-n.Y, n.X);
        var travel = (after ?? points[last].At) - (before ?? points[first].At);
        return Vector2.Dot(travel, ccwTangent) >= 0;
    }

    /// <summary>The angle of the point on the circle where a rope from (or to) <paramref name="p"/> meets it winding the given way.</summary>
    private static float Tangent(Vector2 c, float r, Vector2 p, bool ccw, bool arriving)
    {
        var d = p - c;
        float l = d.Length();
        float phi = Angle(d);
        float beta = MathF.Acos(Math.Clamp(r / l, -1f, 1f));
        foreach (float a in stackalloc[] { phi + beta, phi - beta })
        {
            var t = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            var along = ccw ? new Vector2(-MathF.Sin(a), MathF.Cos(a)) : new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var rope = arriving ? t - p : p - t;
            if (Vector2.Dot(rope, along) > 0) return a;
        }
        return phi;
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    /// <summary>An angle brought into (−π, π].</summary>
    private static float Signed(float a)
    {
        while (a <= -MathF.PI) a += MathF.Tau;
        while (a > MathF.PI) a -= MathF.Tau;
        return a;
    }

    /// <summary>How far from <paramref name="from"/> to <paramref name="to"/> going the given way, in [0, 2π).</summary>
    private static float Sweep(float from, float to, bool ccw)
    {
        float d = ccw ? to - from : from - to;
        while (d < 0) d += MathF.Tau;
        while (d >= MathF.Tau) d -= MathF.Tau;
        return d;
    }
}

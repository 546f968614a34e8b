using System.Numerics;

namespace Jibworks.Ground;

/// <summary>
/// The walkable tops of a ground outline: the runs of edges whose outward side faces up at most
/// <see cref="MaxSlope"/> degrees from straight up. Cliffs, walls and undersides have no surface strip.
/// </summary>
public static class GroundSurface
{
    public const float MaxSlope = 55f;

    /// <summary>
    /// Each run as its points from left to right (so a strip laid along it has its top side up). The outline is
    /// counter-clockwise; a run may wrap past its last point to its first.
    /// </summary>
    public static List<Vector2[]> TopRuns(IReadOnlyList<Vector2> outline, float maxSlope = MaxSlope)
    {
        int n = outline.Count;
        var runs = new List<Vector2[]>();
        if (n < 3) return runs;
        float minUp = MathF.Cos(maxSlope * MathF.PI / 180f);
        var top = new bool[n];
        bool any = false, all = true;
        for (int i = 0; i < n; i++)
        {
            top[i] = IsTop(outline[i], outline[(i + 1) % n], minUp);
            any |= top[i];
            all &= top[i];
        }
        if (!any) return runs;
        if (all)
        {
            // A shape with no side or underside (a sliver): its top is the whole loop, which a strip cannot follow.
            return runs;
        }
        // Start right after a non-top edge, so no run is split at the outline's first point.
        int start = 0;
        while (top[start]) start++;
        var points = new List<Vector2>();
        for (int k = 1; k <= n; k++)
        {
            int i = (start + k) % n;
            if (top[i])
            {
                if (points.Count == 0) points.Add(outline[i]);
                points.Add(outline[(i + 1) % n]);
            }
            else if (points.Count > 0)
            {
                points.Reverse();
                runs.Add(points.ToArray());
                points.Clear();
            }
        }
        if (points.Count > 0)
        {
            points.Reverse();
            runs.Add(points.ToArray());
        }
        return runs;
    }

    /// <summary>
    /// Unit normals pointing out of the ground at each point of a left-to-right run: the mean of the two edges'
    /// normals at inner points, so a strip shifted along them keeps its width round bends.
    /// </summary>
    public static Vector2[] UpNormals(ReadOnlySpan<Vector2> run)
    {
        var normals = new Vector2[run.Length];
        for (int i = 0; i < run.Length; i++)
        {
            var before = i > 0 ? EdgeUp(run[i - 1], run[i]) : EdgeUp(run[i], run[i + 1]);
            var after = i < run.Length - 1 ? EdgeUp(run[i], run[i + 1]) : before;
            var sum = before + after;
            normals[i] = sum.LengthSquared() > 1e-8f ? Vector2.Normalize(sum) : before;
        }
        return normals;
    }

    // Left of the direction of travel: up for a run drawn left to right.
    private static Vector2 EdgeUp(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len > 1e-6f ? new Vector2(-d.Y, d.X) / len : Vector2.UnitY;
    }

    // Counter-clockwise outlines have the ground on their left: the outside is on the right of the edge.
    private static bool IsTop(Vector2 a, Vector2 b, float minUp)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-6f) return false;
        return -d.X / len >= minUp;
    }
}

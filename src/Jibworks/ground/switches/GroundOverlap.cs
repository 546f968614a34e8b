using System.Numerics;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Ground;

/// <summary>
/// Whether a box overlaps a ground piece's outline, inside it or across its edge. The piece collides through an
/// edge chain, so a physics overlap query finds it only where a box crosses its line, never a box buried inside it.
/// </summary>
public static class GroundOverlap
{
    /// <param name="center">The box's centre.</param>
    /// <param name="size">Its full width and height.</param>
    /// <param name="angle">Its rotation, degrees counter-clockwise.</param>
    public static bool BoxOverlaps(ReadOnlySpan<Vector2> outline, Vector2 center, Vector2 size, float angle)
    {
        if (outline.Length < 3) return false;
        float a = angle * MathF.PI / 180f;
        var ax = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (size.X * 0.5f);
        var ay = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (size.Y * 0.5f);
        Span<Vector2> box = stackalloc Vector2[4];
        box[0] = center - ax - ay;
        box[1] = center + ax - ay;
        box[2] = center + ax + ay;
        box[3] = center - ax + ay;
        foreach (var corner in box)
            if (Polygon2D.Contains(outline, corner)) return true;
        foreach (var p in outline)
            if (Polygon2D.Contains(box, p)) return true;
        for (int i = 0; i < outline.Length; i++)
        {
            var p0 = outline[i];
            var p1 = outline[(i + 1) % outline.Length];
            for (int j = 0; j < 4; j++)
                if (Polygon2D.SegmentsTouch(p0, p1, box[j], box[(j + 1) % 4])) return true;
        }
        return false;
    }
}

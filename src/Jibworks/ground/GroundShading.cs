using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Ground;

/// <summary>
/// The soft shading of a ground fill: full colour just under the surface, growing darker toward the look's deep
/// colour the further a point lies below the ground's top straight above it.
/// </summary>
public sealed class GroundShading
{
    private readonly Vector2[] _outline;
    private readonly GroundLook _look;

    public GroundShading(Vector2[] outline, GroundLook look)
    {
        _outline = outline;
        _look = look;
    }

    /// <summary>Distance straight up from <paramref name="p"/> to the outline (0 when nothing lies above).</summary>
    public float DepthBelowTop(Vector2 p)
    {
        float best = float.PositiveInfinity;
        int n = _outline.Length;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = _outline[j];
            var b = _outline[i];
            if ((a.X > p.X) == (b.X > p.X)) continue;
            float y = a.Y + (b.Y - a.Y) * (p.X - a.X) / (b.X - a.X);
            if (y >= p.Y - 1e-4f && y - p.Y < best) best = y - p.Y;
        }
        return float.IsPositiveInfinity(best) ? 0f : MathF.Max(0f, best);
    }

    public Color ColorAt(Vector2 p)
    {
        float t = Math.Clamp((DepthBelowTop(p) - 0.6f) / (_look.DeepAt - 0.6f), 0f, 1f);
        t = t * t * (3f - 2f * t);
        return Color.Lerp(Color.White, _look.Deep, t);
    }
}

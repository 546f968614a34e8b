using System.Numerics;

namespace Jibworks.Core.Values;

/// <summary>
/// A possibly rotated rectangle walked along its outline, used to lay track cells around a crawler.
/// Corners: start, along dir by size.x, then along dir turned 90° counter-clockwise by size.y, and back.
/// </summary>
public sealed class ArbitraryRect
{
    private readonly Vector3 _start;
    private readonly Vector3 _dir;
    private Vector3 _size;
    private Vector3[]? _corners;

    public ArbitraryRect(Vector3 start, Vector3 dir, Vector3 size)
    {
        _start = start;
        _dir = dir;
        _size = size;
    }

    public float Perimeter => 2f * _size.X + 2f * _size.Y;

    public void Scale(float scale)
    {
        _corners = null;
        _size *= scale;
    }

    /// <summary>Emit points every <paramref name="step"/> along each edge from its own first corner,
    /// with the edge direction and its angle in degrees.</summary>
    public void Go(Action<Vector3, Vector3, float> callback, float step)
    {
        var corners = Corners();
        for (int e = 0; e < 4; e++)
        {
            var a = corners[e];
            var b = corners[(e + 1) % 4];
            var edge = b - a;
            float length = edge.Length();
            if (length <= 0f || step <= 0f) continue;
            var u = edge / length;
            float angle = MathF.Atan2(u.Y, u.X) * 57.29578f;
            // Counting steps instead of adding them keeps float drift from adding or losing a point.
            for (int i = 0; ; i++)
            {
                float s = i * step;
                if (s >= length - 1e-5f) break;
                callback(a + u * s, u, angle);
            }
        }
    }

    public IReadOnlyList<Vector3> GetCorners() => Corners();

    private Vector3[] Corners()
    {
        if (_corners != null) return _corners;
        var perp = new Vector3(-_dir.Y, _dir.X, _dir.Z);
        var c0 = _start;
        var c1 = c0 + _dir * _size.X;
        var c2 = c1 + perp * _size.Y;
        var c3 = c2 - _dir * _size.X;
        return _corners = new[] { c0, c1, c2, c3 };
    }
}

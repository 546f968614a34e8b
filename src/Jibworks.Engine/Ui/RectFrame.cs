using System.Numerics;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Where an element lies this frame: its size in canvas units, its rectangle's lower-left corner relative to the
/// pivot, and the matrix from its pivot space (canvas units, y up) to back-buffer pixels.
/// </summary>
public readonly struct RectFrame
{
    public RectFrame(Vector2 size, Vector2 min, Matrix3x2 toScreen)
    {
        Size = size;
        Min = min;
        ToScreen = toScreen;
    }

    public Vector2 Size { get; }

    public Vector2 Min { get; }

    public Vector2 Max => Min + Size;

    public Matrix3x2 ToScreen { get; }

    public Vector2 Center => Min + Size * 0.5f;

    /// <summary>The four corners on screen.</summary>
    public void ScreenCorners(Span<Vector2> corners)
    {
        corners[0] = Vector2.Transform(Min, ToScreen);
        corners[1] = Vector2.Transform(new Vector2(Min.X, Max.Y), ToScreen);
        corners[2] = Vector2.Transform(Max, ToScreen);
        corners[3] = Vector2.Transform(new Vector2(Max.X, Min.Y), ToScreen);
    }

    /// <summary>Axis-aligned bounds of the rectangle on screen.</summary>
    public Rendering.RectangleF ScreenBounds()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        ScreenCorners(c);
        float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new Rendering.RectangleF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Screen point into pivot space; false when the element is squashed flat.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public bool Contains(Vector2 screen) =>
        ScreenToLocal(screen, out var p) && p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>The matrix the draw sink expects in screen passes for a local origin at <paramref name="origin"/> (pivot space):
    /// the sink turns local y downward, so the y flip is undone here.</summary>
    public Matrix3x2 SinkMatrix(Vector2 origin) =>
        Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(origin) * ToScreen;
}

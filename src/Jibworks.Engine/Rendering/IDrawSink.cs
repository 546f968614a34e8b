using System.Numerics;

namespace Jibworks.Engine.Rendering;

/// <summary>How sprites are laid out inside their drawn rectangle.</summary>
public enum SpriteDrawMode { Simple, Sliced, Tiled }

/// <summary>
/// What a backend must be able to draw. Game-side renderers and the interface layer emit into this in
/// back-to-front order; the desktop backend turns it into MonoGame draws, the headless host counts or ignores it.
/// World calls are in world units under the active camera; screen calls are in back-buffer pixels (origin top-left).
/// </summary>
public interface IDrawSink
{
    /// <summary>Begin a pass: world space under <paramref name="camera"/>, or screen space when it is null.</summary>
    void BeginPass(Camera? camera);

    void EndPass();

    /// <summary>
    /// Draw <paramref name="sprite"/> filling the rectangle of <paramref name="size"/> placed by the sprite's pivot,
    /// transformed by <paramref name="matrix"/> (local to world or to screen pixels).
    /// </summary>
    void DrawSprite(Sprite sprite, in Matrix3x2 matrix, Vector2 size, Color color, SpriteDrawMode mode, bool flipX, bool flipY);

    /// <summary>A solid quad (interface panels without art, debug).</summary>
    void DrawRect(in Matrix3x2 matrix, Vector2 min, Vector2 max, Color color);

    /// <summary>A strip through <paramref name="points"/>, widths and colours interpolated along it; optionally textured.</summary>
    void DrawLine(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, Sprite? texture, bool tileTexture, bool loop);

    /// <summary>Text with its top-left at the matrix origin, <paramref name="pixelSize"/> tall in the pass's units.</summary>
    void DrawText(string text, in Matrix3x2 matrix, float pixelSize, Color color, bool bold);

    /// <summary>Clip subsequent screen draws to a rectangle (scroll views); null clears it.</summary>
    void SetClip(RectangleF? screenRect);
}

/// <summary>An axis-aligned rectangle in floats.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public RectangleF Intersect(RectangleF o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        return new RectangleF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}

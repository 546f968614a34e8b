using System.Numerics;
using Jibworks.Engine.Rendering.Meshes;

namespace Jibworks.Engine.Rendering;

/// <summary>How sprites are laid out inside their drawn rectangle.</summary>
public enum SpriteDrawMode { Simple, Sliced, Tiled }

/// <summary>
/// What a backend must be able to draw. Game-side renderers and the interface layer emit into this in
/// back-to-front order; the desktop backend turns it into MonoGame draws, the headless host counts or ignores it.
/// World passes are in world units under the camera (y up); screen passes are in back-buffer pixels (origin top-left,
/// y down). <see cref="SceneRenderer"/> opens the world pass, then the screen pass in which the interface draws.
/// </summary>
public interface IDrawSink
{
    /// <summary>Begin a pass: world space under <paramref name="camera"/>, or screen space when it is null. Ends an open pass.</summary>
    void BeginPass(Camera? camera);

    /// <summary>Flush the pass; also clears the clip rectangle.</summary>
    void EndPass();

    /// <summary>
    /// Draw <paramref name="sprite"/> filling the rectangle of <paramref name="size"/> placed by the sprite's pivot
    /// (see <see cref="SpriteGeometry.LocalRect"/>), transformed by <paramref name="matrix"/> (local to world or to
    /// screen pixels). The picture is always upright for a matrix without rotation or mirror: in screen passes the
    /// local y is turned downward first, so a pivot means the same corner in both passes.
    /// <paramref name="additive"/> adds the picture's light to what lies beneath (sparks, glows) instead of covering it;
    /// sinks that cannot blend that way draw it normally.
    /// </summary>
    void DrawSprite(Sprite sprite, in Matrix3x2 matrix, Vector2 size, Color color, SpriteDrawMode mode, bool flipX, bool flipY, bool additive = false);

    /// <summary>
    /// A tiled sprite whose pattern is shifted by <paramref name="tileOffset"/> tiles (scrolling backgrounds: an offset
    /// of (0.25, 0) moves the picture a quarter tile to the left, as a texture offset does). Sinks that cannot shift
    /// draw it unshifted.
    /// </summary>
    void DrawTiledSprite(Sprite sprite, in Matrix3x2 matrix, Vector2 size, Color color, Vector2 tileOffset, bool flipX, bool flipY) =>
        DrawSprite(sprite, matrix, size, color, SpriteDrawMode.Tiled, flipX, flipY);

    /// <summary>
    /// Triangles of a mesh (<paramref name="indices"/> in triples) placed by <paramref name="matrix"/>, textured by
    /// <paramref name="texture"/> through each vertex's texture coordinates (0..1 across the picture) or plain when it
    /// is null, each vertex's colour times <paramref name="tint"/>. Sinks that cannot draw meshes skip them.
    /// </summary>
    void DrawMesh(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, Sprite? texture, in Matrix3x2 matrix, Color tint) { }

    /// <summary>A solid quad between <paramref name="min"/> and <paramref name="max"/> of the matrix's own space (interface panels without art, debug).</summary>
    void DrawRect(in Matrix3x2 matrix, Vector2 min, Vector2 max, Color color);

    /// <summary>
    /// A strip through <paramref name="points"/> (pass units), widths and colours given per point and interpolated between;
    /// joints are mitred so the strip stays continuous. Optionally textured: stretched once along, or tiled keeping the
    /// picture's aspect at the line's width.
    /// </summary>
    void DrawLine(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, Sprite? texture, bool tileTexture, bool loop);

    /// <summary>
    /// Text with its top-left at the matrix origin, lines <paramref name="pixelSize"/> tall in the pass's units,
    /// running along +x and downward (−y in world passes, +y in screen passes). '\n' starts a new line.
    /// </summary>
    void DrawText(string text, in Matrix3x2 matrix, float pixelSize, Color color, bool bold);

    /// <summary>
    /// Width and height of the block <see cref="DrawText"/> would cover, in the same units as <paramref name="pixelSize"/>.
    /// Sinks that cannot measure answer an estimate of half the line height per character.
    /// </summary>
    Vector2 MeasureText(string text, float pixelSize, bool bold) => TextEstimate.Measure(text, pixelSize);

    /// <summary>Clip subsequent screen draws to a rectangle in back-buffer pixels (scroll views); null clears it.</summary>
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

/*
 * Records sprite draws in call order so a test can inspect them afterwards, while the other sink
 * calls do nothing. Starting a pass does not empty the list, so draws add up over frames until the
 * test clears it.
 */
using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Tests.Particles;

/// <summary>A draw sink that keeps every sprite draw with its placement, size, colour and blending.</summary>
internal sealed class SpriteCaptureSink : IDrawSink
{
    public readonly record struct SpriteDraw(Sprite Sprite, Matrix3x2 Matrix, Vector2 Size, Color Color, bool Additive);

    public List<SpriteDraw> Sprites { get; } = new();

    public void BeginPass(Camera? camera) { }

    public void EndPass() { }

    /// <summary>
    /// The draw mode and the flips are dropped, so a test cannot check them through this sink.
    /// </summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 matrix, Vector2 size, Color color, SpriteDrawMode mode, bool flipX, bool flipY, bool additive = false) =>
        Sprites.Add(new SpriteDraw(sprite, matrix, size, color, additive));

    public void DrawRect(in Matrix3x2 matrix, Vector2 min, Vector2 max, Color color) { }

    public void DrawLine(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, Sprite? texture, bool tileTexture, bool loop) { }

    public void DrawText(string text, in Matrix3x2 matrix, float pixelSize, Color color, bool bold) { }

    public void SetClip(RectangleF? screenRect) { }
}

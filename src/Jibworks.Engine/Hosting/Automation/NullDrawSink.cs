using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// Accepts every draw and keeps nothing. The headless host still runs the drawing passes through it, so code
/// that lays itself out or fails while drawing behaves as it does in the window.
/// </summary>
public sealed class NullDrawSink : IDrawSink
{
    /// <summary>Draw calls of every kind since the host started; lets a test see that drawing happened.</summary>
    public long DrawCalls { get; private set; }

    public void BeginPass(Camera? camera) { }

    public void EndPass() { }

    public void DrawSprite(Sprite sprite, in Matrix3x2 matrix, Vector2 size, Color color, SpriteDrawMode mode, bool flipX, bool flipY) => DrawCalls++;

    public void DrawRect(in Matrix3x2 matrix, Vector2 min, Vector2 max, Color color) => DrawCalls++;

    public void DrawLine(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, Sprite? texture, bool tileTexture, bool loop) => DrawCalls++;

    public void DrawText(string text, in Matrix3x2 matrix, float pixelSize, Color color, bool bold) => DrawCalls++;

    public void SetClip(RectangleF? screenRect) { }
}

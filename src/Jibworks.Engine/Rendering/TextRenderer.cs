using System.Numerics;

namespace Jibworks.Engine.Rendering;

/// <summary>
/// Text placed in the world (signs, prices over parts): <see cref="Size"/> is the line height in world units, so it
/// zooms with the camera. The backend rasterises it at the size it covers on screen, so it stays crisp.
/// </summary>
public sealed class TextRenderer : Renderer
{
    // Rough advance of an average glyph, for culling before the backend has measured anything.
    private const float EstimatedAdvance = 0.65f;

    public string Text { get; set; } = "";

    /// <summary>Line height in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public bool Bold { get; set; }

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (string.IsNullOrEmpty(Text)) return false;
        var size = TextEstimate.Measure(Text, Size, EstimatedAdvance);
        var offset = AnchorOffset(size);
        // Generous box: the estimate may be short for wide glyphs.
        BoundsOfRect(Transform.LocalToWorld, offset - size * 0.5f, offset + new Vector2(size.X * 1.5f, size.Y * 0.5f), out min, out max);
        return true;
    }

    public override void Draw(IDrawSink sink)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var size = sink.MeasureText(Text, Size, Bold);
        var topLeft = AnchorOffset(size);
        var m = Matrix3x2.CreateTranslation(topLeft) * Transform.LocalToWorld;
        sink.DrawText(Text, m, Size, Color, Bold);
    }

    /// <summary>Top-left corner of a block of <paramref name="size"/> relative to the anchor point, local y up.</summary>
    private Vector2 AnchorOffset(Vector2 size)
    {
        int a = (int)Anchor;
        float x = (a % 3) switch { 0 => 0f, 1 => -size.X * 0.5f, _ => -size.X };
        float y = (a / 3) switch { 0 => 0f, 1 => size.Y * 0.5f, _ => size.Y };
        return new Vector2(x, y);
    }
}

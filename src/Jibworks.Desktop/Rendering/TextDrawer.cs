using System.Numerics;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Jibworks.Desktop.Rendering;

/// <summary>
/// Draws text through FontStashSharp's quad interface: the library lays glyphs out in font pixels (origin top-left,
/// y down) and hands over each glyph's quad, which is placed here by the text's own matrix into the shared batch.
/// That lets world text rotate, mirror and zoom with its object while glyphs are rasterised at their on-screen size.
/// </summary>
internal sealed class TextDrawer : IFontStashRenderer2
{
    private readonly QuadBatch _batch;
    private Matrix3x2 _glyphToPixels;

    public TextDrawer(GraphicsDevice device, QuadBatch batch)
    {
        GraphicsDevice = device;
        _batch = batch;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>
    /// Draw <paramref name="text"/> with its top-left at the origin of <paramref name="toPixels"/>.
    /// <paramref name="unitsPerFontPixel"/> scales font pixels into the matrix's units; <paramref name="yUp"/> says the
    /// matrix's y runs up (world), so lines go toward −y.
    /// </summary>
    public void Draw(FontStashSharp.DynamicSpriteFont font, string text, in Matrix3x2 toPixels, float unitsPerFontPixel, bool yUp, XnaColor color)
    {
        var m = Matrix3x2.CreateScale(unitsPerFontPixel, yUp ? -unitsPerFontPixel : unitsPerFontPixel) * toPixels;
        // Upright, unscaled text lands on whole pixels so glyph edges stay sharp.
        if (MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f && MathF.Abs(m.M11 - 1f) < 1e-3f && MathF.Abs(m.M22 - 1f) < 1e-3f)
        {
            m.M31 = MathF.Round(m.M31);
            m.M32 = MathF.Round(m.M32);
        }
        _glyphToPixels = m;
        font.DrawText(this, text, XnaVector2.Zero, color);
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Place(ref topLeft);
        Place(ref topRight);
        Place(ref bottomLeft);
        Place(ref bottomRight);
        _batch.Quad(texture, topLeft, topRight, bottomRight, bottomLeft);
    }

    private void Place(ref VertexPositionColorTexture v)
    {
        var p = Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), _glyphToPixels);
        v.Position = new XnaVector3(p.X, p.Y, 0);
    }
}

using System.Numerics;
using Jibworks.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Jibworks.Desktop.Rendering;

/// <summary>
/// Turns one sprite draw into quads: a single quad (Simple), nine (Sliced: corners keep their size, edges and centre
/// stretch) or a grid of whole and cut tiles (Tiled, from the bottom-left corner). Geometry is built in the sprite's
/// local space, y up, and placed by the full local-to-pixels matrix.
/// </summary>
internal sealed class SpriteMesher
{
    // A runaway size must not freeze the frame: past this many tiles the rest of the area is one stretched tile.
    private const int MaxTiles = 4096;

    private readonly QuadBatch _batch;
    private readonly TextureStore _textures;

    public SpriteMesher(QuadBatch batch, TextureStore textures)
    {
        _batch = batch;
        _textures = textures;
    }

    /// <summary>Colour a sprite without pixels is drawn in, times its tint: a calm grey that reads as "art missing".</summary>
    public static readonly Engine.Rendering.Color Placeholder = Engine.Rendering.Color.FromHex("#8d96a0");

    public void Draw(Sprite sprite, in Matrix3x2 toPixels, Vector2 size, XnaColor color, SpriteDrawMode mode, Vector2 tileOffset)
    {
        var page = _textures.PageOf(sprite);
        var p = sprite.Pivot;
        float x0 = -p.X * size.X, x1 = (1 - p.X) * size.X;
        float y0 = -p.Y * size.Y, y1 = (1 - p.Y) * size.Y;

        if (page == null)
        {
            var c = new XnaColor(color.ToVector4() * ColorConvert.Opaque(Placeholder).ToVector4());
            Rect(_textures.White, toPixels, x0, y0, x1, y1, new Vector2(0.5f), new Vector2(0.5f), c);
            return;
        }

        // Texture coordinates: atlas rows run top-down, local y runs up, so the bottom edge takes the larger v.
        var r = sprite.Region;
        float iw = 1f / page.Width, ih = 1f / page.Height;
        float u0 = r.X * iw, u1 = (r.X + r.Width) * iw;
        float vTop = r.Y * ih, vBottom = (r.Y + r.Height) * ih;

        switch (mode)
        {
            case SpriteDrawMode.Sliced when !sprite.Border.IsNone:
                Sliced(page, sprite, toPixels, size, x0, y0, x1, y1, u0, u1, vTop, vBottom, iw, ih, color);
                break;
            case SpriteDrawMode.Tiled:
                Tiled(page, sprite, toPixels, x0, y0, x1, y1, u0, u1, vTop, vBottom, color, tileOffset);
                break;
            default:
                Rect(page, toPixels, x0, y0, x1, y1, new Vector2(u0, vBottom), new Vector2(u1, vTop), color);
                break;
        }
    }

    private void Sliced(Texture2D page, Sprite sprite, in Matrix3x2 m, Vector2 size,
        float x0, float y0, float x1, float y1, float u0, float u1, float vTop, float vBottom, float iw, float ih, XnaColor color)
    {
        SpriteGeometry.SliceInsets(sprite, size, out float l, out float b, out float r, out float t);
        var border = sprite.Border;
        Span<float> xs = stackalloc float[] { x0, x0 + l, x1 - r, x1 };
        Span<float> ys = stackalloc float[] { y0, y0 + b, y1 - t, y1 };
        Span<float> us = stackalloc float[] { u0, u0 + border.Left * iw, u1 - border.Right * iw, u1 };
        Span<float> vs = stackalloc float[] { vBottom, vBottom - border.Bottom * ih, vTop + border.Top * ih, vTop };
        for (int j = 0; j < 3; j++)
        {
            if (ys[j + 1] - ys[j] <= 0) continue;
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0) continue;
                Rect(page, m, xs[i], ys[j], xs[i + 1], ys[j + 1], new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]), color);
            }
        }
    }

    private void Tiled(Texture2D page, Sprite sprite, in Matrix3x2 m,
        float x0, float y0, float x1, float y1, float u0, float u1, float vTop, float vBottom, XnaColor color, Vector2 offset)
    {
        float tw = sprite.SizeInUnits.X, th = sprite.SizeInUnits.Y;
        float w = x1 - x0, h = y1 - y0;
        if (tw <= 1e-5f || th <= 1e-5f || (w / tw + 1) * (h / th + 1) > MaxTiles)
        {
            Rect(page, m, x0, y0, x1, y1, new Vector2(u0, vBottom), new Vector2(u1, vTop), color);
            return;
        }
        // The grid starts at the bottom-left corner, moved back by the offset's fraction of a tile; tiles cut by the
        // rectangle's edges show the matching part of the picture, as if the whole pattern were clipped.
        float fx = offset.X - MathF.Floor(offset.X), fy = offset.Y - MathF.Floor(offset.Y);
        for (float sy = y0 - fy * th; sy < y1 - 1e-5f; sy += th)
        {
            float ty0 = MathF.Max(sy, y0), ty1 = MathF.Min(sy + th, y1);
            if (ty1 - ty0 <= 1e-6f) continue;
            float vb = vBottom + (vTop - vBottom) * ((ty0 - sy) / th);
            float vt = vBottom + (vTop - vBottom) * ((ty1 - sy) / th);
            for (float sx = x0 - fx * tw; sx < x1 - 1e-5f; sx += tw)
            {
                float tx0 = MathF.Max(sx, x0), tx1 = MathF.Min(sx + tw, x1);
                if (tx1 - tx0 <= 1e-6f) continue;
                float ul = u0 + (u1 - u0) * ((tx0 - sx) / tw);
                float ur = u0 + (u1 - u0) * ((tx1 - sx) / tw);
                Rect(page, m, tx0, ty0, tx1, ty1, new Vector2(ul, vb), new Vector2(ur, vt), color);
            }
        }
    }

    /// <summary>Local rectangle with texture corners: <paramref name="uvMin"/> at (x0, y0), <paramref name="uvMax"/> at (x1, y1).</summary>
    public void Rect(Texture2D texture, in Matrix3x2 m, float x0, float y0, float x1, float y1, Vector2 uvMin, Vector2 uvMax, XnaColor color)
    {
        _batch.Quad(texture,
            Vector2.Transform(new Vector2(x0, y0), m), Vector2.Transform(new Vector2(x1, y0), m),
            Vector2.Transform(new Vector2(x1, y1), m), Vector2.Transform(new Vector2(x0, y1), m),
            uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, new Vector2(uvMin.X, uvMax.Y),
            color, color, color, color);
    }
}

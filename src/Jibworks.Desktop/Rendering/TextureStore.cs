using Microsoft.Xna.Framework.Graphics;
using EngineSprite = Jibworks.Engine.Rendering.Sprite;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Jibworks.Desktop.Rendering;

/// <summary>
/// The atlas pages as GPU textures, by page index, plus a white pixel for solid fills. Pages arrive as
/// non-premultiplied RGBA; they are premultiplied here once so every draw can use plain alpha blending
/// (the font atlas comes premultiplied too), and get a mip chain so sprites stay smooth when the camera zooms out.
/// </summary>
public sealed class TextureStore : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _pages = new();

    public TextureStore(GraphicsDevice device)
    {
        _device = device;
        White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        White.SetData(new[] { XnaColor.White });
    }

    /// <summary>1×1 opaque white: rectangles, untextured lines and sprites that have no pixels yet.</summary>
    public Texture2D White { get; }

    public int PageCount => _pages.Count;

    /// <summary>Add a page after the existing ones; returns its index.</summary>
    public int AddPage(int width, int height, byte[] rgba)
    {
        var texture = new Texture2D(_device, width, height, true, SurfaceFormat.Color);
        var level = Premultiplied(rgba);
        int w = width, h = height;
        for (int i = 0; i < texture.LevelCount; i++)
        {
            texture.SetData(i, null, level, 0, w * h * 4);
            if (w == 1 && h == 1) break;
            (level, w, h) = Halve(level, w, h);
        }
        _pages.Add(texture);
        return _pages.Count - 1;
    }

    /// <summary>The page holding the sprite's pixels, or null for a sprite without pixels.</summary>
    public Texture2D? PageOf(EngineSprite sprite) =>
        sprite.Page >= 0 && sprite.Page < _pages.Count && sprite.Region.Width > 0 ? _pages[sprite.Page] : null;

    private static byte[] Premultiplied(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
    }

    // Box filter of premultiplied pixels: averaging premultiplied values keeps transparent edges free of dark fringes.
    private static (byte[] Pixels, int Width, int Height) Halve(byte[] src, int w, int h)
    {
        int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
        var dst = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                int a = (y0 * w + x0) * 4, b = (y0 * w + x1) * 4, c = (y1 * w + x0) * 4, d = (y1 * w + x1) * 4;
                int o = (y * nw + x) * 4;
                for (int k = 0; k < 4; k++)
                    dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) / 4);
            }
        }
        return (dst, nw, nh);
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
        White.Dispose();
    }
}

namespace Jibworks.Art.Atlas;

/// <summary>
/// One atlas page in the form the GPU takes it: premultiplied RGBA, with its whole mip chain (level 0 first, each
/// level half the size of the one before, down to 1×1), so uploading it is copying and nothing else.
/// </summary>
public sealed class AtlasPage
{
    public AtlasPage(int width, int height, IReadOnlyList<byte[]> levels)
    {
        if (levels.Count != LevelCount(width, height))
            throw new ArgumentException($"A {width}x{height} page has {LevelCount(width, height)} mip levels, not {levels.Count}.");
        for (int i = 0, w = width, h = height; i < levels.Count; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            if (levels[i].Length != w * h * 4)
                throw new ArgumentException($"Mip level {i} of a {width}x{height} page needs {w * h * 4} bytes, got {levels[i].Length}.");
        }
        Width = width;
        Height = height;
        Levels = levels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied RGBA8 rows, row 0 at the top; level i is <see cref="LevelSize"/>(i).</summary>
    public IReadOnlyList<byte[]> Levels { get; }

    public (int Width, int Height) LevelSize(int level) => (Math.Max(1, Width >> level), Math.Max(1, Height >> level));

    /// <summary>Levels of a full chain: one more than halvings of the longer side down to one pixel.</summary>
    public static int LevelCount(int width, int height)
    {
        int count = 1;
        for (int w = width, h = height; w > 1 || h > 1; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) count++;
        return count;
    }

    /// <summary>
    /// Premultiplies a drawn page and box-filters it down level by level. Averaging premultiplied values keeps
    /// transparent edges free of dark fringes when the camera zooms out.
    /// </summary>
    public static AtlasPage FromStraight(RasterImage page)
    {
        var levels = new byte[LevelCount(page.Width, page.Height)][];
        levels[0] = Premultiplied(page.Rgba);
        for (int i = 1, w = page.Width, h = page.Height; i < levels.Length; i++)
        {
            levels[i] = Halve(levels[i - 1], w, h);
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return new AtlasPage(page.Width, page.Height, levels);
    }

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

    private static byte[] Halve(byte[] src, int w, int h)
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
        return dst;
    }
}

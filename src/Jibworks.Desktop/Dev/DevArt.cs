using System.Numerics;
using Jibworks.Desktop.Rendering;
using Jibworks.Engine.Rendering;

namespace Jibworks.Desktop.Dev;

/// <summary>
/// A small page of drawn-in-code pictures for the renderer's test scene: each one makes a mistake visible at a glance
/// (an arrow with a marked corner for orientation and flips, a framed panel for nine-slicing, a checker and a rope
/// stripe for tiling). Edges are extruded into the padding like the real atlas does, so tiles meet without seams.
/// </summary>
internal static class DevArt
{
    private const int PageSize = 256;
    private const int Pad = 2;

    public const string Arrow = "dev_arrow";
    public const string Panel = "dev_panel";
    public const string PanelUi = "dev_panel_ui";
    public const string Checker = "dev_checker";
    public const string Rope = "dev_rope";

    public static void Register(TextureStore textures)
    {
        var rgba = new byte[PageSize * PageSize * 4];
        var arrow = new PixelRect(Pad, Pad, 64, 64);
        var panel = new PixelRect(64 + 3 * Pad, Pad, 48, 48);
        var checker = new PixelRect(Pad, 64 + 3 * Pad, 64, 64);
        var rope = new PixelRect(128 + 5 * Pad, Pad, 64, 16);

        Paint(rgba, arrow, (x, y) =>
        {
            // Up arrow: a head over a shaft; a red dot marks the top-left corner.
            if (Vector2.Distance(new Vector2(x, y), new Vector2(9, 9)) < 6) return (220, 50, 47, 255);
            bool head = y >= 4 && y < 32 && MathF.Abs(x - 32) < (y - 4) * 0.9f;
            bool shaft = y >= 32 && y < 60 && MathF.Abs(x - 32) < 9;
            return head || shaft ? (242, 165, 65, 255) : (0, 0, 0, 0);
        });
        Paint(rgba, panel, (x, y) =>
        {
            float d = RoundedBoxDistance(x - 24, y - 24, 23, 23, 9);
            if (d > 0) return (0, 0, 0, 0);
            return d > -3 ? (40, 46, 56, 255) : (236, 231, 218, 255);
        });
        Paint(rgba, checker, (x, y) =>
        {
            bool dark = ((int)(x / 32) + (int)(y / 32)) % 2 == 0;
            bool line = x % 32 < 2 || y % 32 < 2;
            return line ? (58, 92, 54, 255) : dark ? (96, 146, 84, 255) : (128, 178, 104, 255);
        });
        Paint(rgba, rope, (x, y) =>
        {
            // Twisted strands: diagonal bands, darker towards the edges.
            float band = ((x + y * 1.2f) % 16) / 16f;
            float edge = 1f - MathF.Abs(y - 8) / 8f;
            int v = (int)(120 + 90 * (band < 0.5f ? band : 1 - band) * 2 * (0.5f + 0.5f * edge));
            return (v, (int)(v * 0.78f), (int)(v * 0.5f), 255);
        });
        foreach (var r in new[] { arrow, panel, checker, rope }) Extrude(rgba, r);

        int page = textures.AddPage(PageSize, PageSize, rgba);
        var half = new Vector2(0.5f);
        var registry = SpriteRegistry.Shared;
        registry.Add(new Sprite(Arrow, Vector2.One, half, SpriteBorder.None, page, arrow, 64));
        registry.Add(new Sprite(Panel, Vector2.One, half, new SpriteBorder(12, 12, 12, 12), page, panel, 48));
        registry.Add(new Sprite(PanelUi, new Vector2(48), half, new SpriteBorder(12, 12, 12, 12), page, panel, 1));
        registry.Add(new Sprite(Checker, Vector2.One, half, SpriteBorder.None, page, checker, 64));
        registry.Add(new Sprite(Rope, new Vector2(1, 0.25f), half, SpriteBorder.None, page, rope, 64));
    }

    private static float RoundedBoxDistance(float x, float y, float hw, float hh, float r)
    {
        float qx = MathF.Abs(x) - hw + r, qy = MathF.Abs(y) - hh + r;
        float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    /// <summary>Fill a region from a shape function sampled 4×4 times per pixel (smooth edges), rows top-down.</summary>
    private static void Paint(byte[] rgba, PixelRect r, Func<float, float, (int R, int G, int B, int A)> shape)
    {
        for (int y = 0; y < r.Height; y++)
        for (int x = 0; x < r.Width; x++)
        {
            float sr = 0, sg = 0, sb = 0, sa = 0;
            for (int sy = 0; sy < 4; sy++)
            for (int sx = 0; sx < 4; sx++)
            {
                var c = shape(x + (sx + 0.5f) / 4f, y + (sy + 0.5f) / 4f);
                float a = c.A / 255f;
                sr += c.R * a; sg += c.G * a; sb += c.B * a; sa += a;
            }
            int o = ((r.Y + y) * PageSize + r.X + x) * 4;
            if (sa > 0)
            {
                rgba[o] = (byte)(sr / sa);
                rgba[o + 1] = (byte)(sg / sa);
                rgba[o + 2] = (byte)(sb / sa);
            }
            rgba[o + 3] = (byte)(sa / 16f * 255f);
        }
    }

    private static void Extrude(byte[] rgba, PixelRect r)
    {
        for (int y = r.Y - Pad; y < r.Y + r.Height + Pad; y++)
        for (int x = r.X - Pad; x < r.X + r.Width + Pad; x++)
        {
            if (x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height) continue;
            int cx = Math.Clamp(x, r.X, r.X + r.Width - 1), cy = Math.Clamp(y, r.Y, r.Y + r.Height - 1);
            Array.Copy(rgba, (cy * PageSize + cx) * 4, rgba, (y * PageSize + x) * 4, 4);
        }
    }
}

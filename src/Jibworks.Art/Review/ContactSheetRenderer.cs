/*
 * Draws catalog sprites as a labelled grid into one bitmap. Render first groups the sources and
 * computes the full canvas size, then walks the groups with a running y, drawing heading,
 * checkered tile, scaled sprite and shortened name. The size formula and the drawing loop rely on
 * the same constants and Rows, so a layout change must reach both. Sprites are cut from
 * atlas.Pages, so the atlas must be a drawn one, not one read from the cache.
 */
using Jibworks.Art.Atlas;
using Jibworks.Art.Catalog;
using SkiaSharp;

namespace Jibworks.Art.Review;

/// <summary>
/// One picture of the whole art set: every sprite, cut from the real atlas pages, on a neutral tile with its
/// name under it, grouped by folder. Reviewing the set at a glance catches a stray colour or a broken file.
/// </summary>
public sealed class ContactSheetRenderer
{
    private const int Tile = 132;
    private const int LabelHeight = 30;
    private const int Gap = 10;
    private const int Margin = 24;
    private const int HeadingHeight = 44;

    private static readonly SKColor Paper = new(0x26, 0x2b, 0x31);
    private static readonly SKColor TileLight = new(0x7d, 0x86, 0x8f);
    private static readonly SKColor TileDark = new(0x6f, 0x78, 0x81);
    private static readonly SKColor Text = new(0xf4, 0xec, 0xdc);
    private static readonly SKColor Accent = new(0xf5, 0xb8, 0x30);

    private readonly int _columns;

    public ContactSheetRenderer(int columns = 12) => _columns = columns;

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it. Null groups selects every folder,
    /// and each selected sprite needs an entry in atlas.Regions.
    /// </summary>
    public SKBitmap Render(SpriteCatalog catalog, SpriteAtlas atlas, string fontPath, IEnumerable<string>? groups = null)
    {
        var wanted = groups?.ToHashSet(StringComparer.Ordinal);
        var byGroup = catalog.Sources
            .Where(s => wanted is null || wanted.Contains(s.Group))
            .GroupBy(s => s.Group)
            .ToList();

        // Gaps lie only between columns: 12 columns give 48 + 1584 + 110 = 1742 pixels.
        var width = Margin * 2 + _columns * Tile + (_columns - 1) * Gap;
        // Thirteen sprites in 12 columns take two rows, so their group adds 44 + 2 * 172 = 388
        // pixels.
        var height = Margin * 2 + byGroup.Sum(g => HeadingHeight + Rows(g.Count()) * (Tile + LabelHeight + Gap));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

        using var canvas = new SKCanvas(bitmap);
        using var typeface = SKTypeface.FromFile(fontPath) ?? SKTypeface.Default;
        using var headingFont = new SKFont(typeface, 26);
        using var labelFont = new SKFont(typeface, 13);
        using var textPaint = new SKPaint { Color = Text, IsAntialias = true };
        using var accentPaint = new SKPaint { Color = Accent, IsAntialias = true };
        using var tilePaint = new SKPaint { IsAntialias = false };
        using var spritePaint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        var pages = atlas.Pages.Select(SkiaImages.ToSkImage).ToList();

        canvas.Clear(Paper);
        float y = Margin;
        foreach (var group in byGroup)
        {
            canvas.DrawText(group.Key.Length == 0 ? "(root)" : group.Key, Margin, y + 30, SKTextAlign.Left, headingFont, accentPaint);
            y += HeadingHeight;
            var index = 0;
            foreach (var source in group)
            {
                var x = Margin + index % _columns * (Tile + Gap);
                // Integer division comes first, so with 12 columns index 12 starts the second row,
                // 172 pixels down.
                var top = y + index / _columns * (Tile + LabelHeight + Gap);
                DrawChecker(canvas, tilePaint, x, top);

                var (page, region) = atlas.Regions[source.Name];
                // Leaves at least 6 pixels free on each side: a 240x120 region is scaled by 0.5 to
                // 120x60.
                var fit = Math.Min((Tile - 12f) / region.Width, (Tile - 12f) / region.Height);
                // Limits enlargement of small art: 20x20 would be scaled by 6 but stops at 80x80.
                fit = Math.Min(fit, 4f);
                var w = region.Width * fit;
                var h = region.Height * fit;
                var dest = SKRect.Create(x + (Tile - w) / 2, top + (Tile - h) / 2, w, h);
                canvas.DrawImage(pages[page], SKRect.Create(region.X, region.Y, region.Width, region.Height), dest, sampling, spritePaint);

                canvas.DrawText(Shorten(source.Name, labelFont, Tile), x + Tile / 2f, top + Tile + 17, SKTextAlign.Center, labelFont, textPaint);
                index++;
            }
            y += Rows(group.Count()) * (Tile + LabelHeight + Gap);
        }
        foreach (var page in pages)
            page.Dispose();
        return bitmap;
    }

    private int Rows(int count) => (count + _columns - 1) / _columns;

    private static void DrawChecker(SKCanvas canvas, SKPaint paint, float x, float y)
    {
        // 132 / 6 is exactly 22, so six cells cover the tile; a Tile not divisible by 6 would
        // leave a bare strip.
        const int cell = Tile / 6;
        for (var row = 0; row < 6; row++)
        for (var column = 0; column < 6; column++)
        {
            paint.Color = (row + column) % 2 == 0 ? TileLight : TileDark;
            canvas.DrawRect(x + column * cell, y + row * cell, cell, cell, paint);
        }
    }

    private static string Shorten(string text, SKFont font, float width)
    {
        if (font.MeasureText(text) <= width)
            return text;
        // Measures with the ellipsis included, but stops at three characters even if they are
        // still too wide.
        while (text.Length > 3 && font.MeasureText(text + "…") > width)
            text = text[..^1];
        return text + "…";
    }
}

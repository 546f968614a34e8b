/*
 * Runs the game's real sprites through the whole atlas path: draw, pack, store, reload and render
 * as a contact sheet. The first Build fills an empty cache folder and its result is checked sprite
 * by sprite for placement, ink and overlap. A second Build with the same options must come from
 * the cache and match it down to the mip bytes. The steps share one drawn atlas, so their order
 * matters.
 */
using Jibworks.Art.Atlas;
using Jibworks.Art.Catalog;
using Jibworks.Art.Fonts;
using Jibworks.Art.Review;
using Jibworks.Engine.Rendering;

namespace Jibworks.Tests.Art;

public sealed class GameAtlasTests : IDisposable
{
    private readonly string _cache = Directory.CreateTempSubdirectory("jibworks-atlas-").FullName;

    public void Dispose() => Directory.Delete(_cache, recursive: true);

    [Fact]
    public void The_game_sprites_pack_into_pages_and_come_back_from_the_cache_unchanged()
    {
        var catalog = SpriteCatalog.LoadGameSprites();
        var options = new AtlasOptions { CacheFolder = _cache };
        var registry = new SpriteRegistry();

        var drawn = new AtlasBuilder(catalog, options).Build(registry);

        Assert.False(drawn.FromCache);
        // Equal counts mean that no source was dropped on the way into the registry.
        Assert.Equal(catalog.Sources.Count, registry.Count);
        var placed = new List<(int Page, PixelRect Rect, string Name)>();
        foreach (var sprite in registry.All)
        {
            Assert.InRange(sprite.Page, 0, drawn.Pages.Count - 1);
            var page = drawn.Pages[sprite.Page];
            var r = sprite.Region;
            Assert.True(r.Width > 0 && r.Height > 0, $"{sprite.Name} has an empty region");
            // The padding must lie on the page too. With padding 2, a sprite 10 wide at X 2 needs
            // a page at least 14 wide.
            Assert.True(r.X - options.Padding >= 0 && r.Y - options.Padding >= 0 &&
                        r.X + r.Width + options.Padding <= page.Width && r.Y + r.Height + options.Padding <= page.Height,
                $"{sprite.Name} or its padding leaves page {sprite.Page}");
            // A region can have a proper size and still be empty if its SVG failed to draw, so the
            // pixels themselves are looked at.
            Assert.True(HasInk(PageBlitter.Crop(page, r)), $"{sprite.Name} drew nothing");
            // The padded rectangle is stored, so the overlap check below also keeps neighbouring
            // sprites at least two paddings apart.
            placed.Add((sprite.Page, Padded(r, options.Padding), sprite.Name));
        }
        foreach (var a in placed)
        foreach (var b in placed)
        {
            // The ordinal comparison takes each pair of names once and skips a sprite paired with
            // itself. Rectangles on different pages may share coordinates.
            if (string.CompareOrdinal(a.Name, b.Name) < 0 && a.Page == b.Page)
                Assert.False(Overlap(a.Rect, b.Rect), $"{a.Name} and {b.Name} overlap");
        }

        var cached = new AtlasBuilder(catalog, options).Build(new SpriteRegistry());

        Assert.True(cached.FromCache);
        // Regions and page bytes are compared separately, since a cache could restore the pixels
        // correctly and still misplace the sprites.
        Assert.Equal(drawn.Regions, cached.Regions);
        Assert.Equal(drawn.PageCount, cached.PageCount);
        for (var p = 0; p < drawn.PageCount; p++)
            Assert.Equal(drawn.GpuPages[p].Levels, cached.GpuPages[p].Levels);

        using var sheet = new ContactSheetRenderer().Render(catalog, drawn, GameFonts.BoldPath());
        var pixels = SkiaImages.ToRasterImage(sheet);
        // The top left pixel serves as the background colour, which requires the sheet to leave
        // that corner empty.
        var background = pixels.Rgba.AsSpan(0, 4).ToArray();
        var differing = 0;
        for (var i = 0; i < pixels.Rgba.Length; i += 4)
        {
            if (!pixels.Rgba.AsSpan(i, 4).SequenceEqual(background))
                differing++;
        }
        // More than a quarter of the pixels must differ from the background: a sheet of 800 by 600
        // needs over 120000 of its 480000.
        Assert.True(differing > pixels.Width * pixels.Height / 4, "the contact sheet is mostly blank");
    }

    private static bool HasInk(RasterImage image)
    {
        // Starts at 3 because alpha is the fourth byte of each pixel; one pixel that is not fully
        // transparent is enough.
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            if (image.Rgba[i] > 0)
                return true;
        }
        return false;
    }

    private static PixelRect Padded(PixelRect r, int padding) =>
        new(r.X - padding, r.Y - padding, r.Width + 2 * padding, r.Height + 2 * padding);

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one from X 0 with
    /// width 10 and one starting at X 10 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

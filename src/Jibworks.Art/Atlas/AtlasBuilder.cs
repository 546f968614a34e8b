using System.Diagnostics;
using Jibworks.Art.Catalog;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Art.Atlas;

/// <summary>
/// Rasterises every sprite of a catalog with Svg.Skia and packs the results into RGBA pages, or reads the same
/// pages back from the cache when the art has not changed since they were drawn.
/// </summary>
public sealed class AtlasBuilder
{
    private readonly SpriteCatalog _catalog;
    private readonly AtlasOptions _options;

    public AtlasBuilder(SpriteCatalog catalog, AtlasOptions? options = null)
    {
        _catalog = catalog;
        _options = options ?? new AtlasOptions();
    }

    /// <summary>Time the last <see cref="Build"/> took, cache look-up included.</summary>
    public TimeSpan LastBuildTime { get; private set; }

    /// <summary>Builds the atlas, registers every sprite into <paramref name="registry"/> and gives each its region.</summary>
    public SpriteAtlas Build(SpriteRegistry registry)
    {
        var clock = Stopwatch.StartNew();
        _catalog.RegisterInto(registry, _options.Density);

        var cache = _options.CacheFolder is null ? null : new AtlasCache(_options.CacheFolder);
        var key = cache is null ? null : AtlasCache.ComputeKey(_catalog, _options);
        var atlas = cache?.TryLoad(key!);
        if (atlas is null || !Covers(atlas))
        {
            atlas = Draw();
            cache?.Save(key!, atlas);
        }

        atlas.ApplyTo(registry);
        LastBuildTime = clock.Elapsed;
        Log.Info($"Sprite atlas: {_catalog.Sources.Count} sprites on {atlas.Pages.Count} page(s) " +
                 $"{(atlas.FromCache ? "from cache" : "drawn")} in {LastBuildTime.TotalMilliseconds:0} ms.");
        return atlas;
    }

    /// <summary>Rasterises and packs without touching any cache.</summary>
    public SpriteAtlas Draw()
    {
        var sources = _catalog.Sources;
        var images = new RasterImage[sources.Count];
        // SVG parsing dominates the cost and every file is independent, so the cores share it.
        Parallel.For(0, sources.Count, i => images[i] = SvgRasterizer.Rasterize(sources[i], _options.Density));

        var layout = AtlasLayout.Plan(images.Select(im => (im.Width, im.Height)).ToList(), _options.Padding, _options.MaxPageSize);
        var pages = layout.Pages.Select(p => new RasterImage(p.Width, p.Height)).ToArray();
        var regions = new Dictionary<string, (int, PixelRect)>(StringComparer.Ordinal);
        for (var i = 0; i < sources.Count; i++)
        {
            var (page, x, y) = layout.Placements[i];
            PageBlitter.Blit(pages[page], images[i], x, y, _options.Padding);
            regions[sources[i].Name] = (page, new PixelRect(x, y, images[i].Width, images[i].Height));
        }
        return new SpriteAtlas(pages, regions, fromCache: false);
    }

    private bool Covers(SpriteAtlas atlas) => _catalog.Sources.All(s => atlas.Regions.ContainsKey(s.Name));
}

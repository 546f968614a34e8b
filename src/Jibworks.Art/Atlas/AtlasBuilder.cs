using System.Diagnostics;
using Jibworks.Art.Catalog;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Art.Atlas;

/// <summary>
/// Rasterises every sprite of a catalog with Svg.Skia and packs the results into pages, or reads the same pages back
/// from the cache when the art has not changed since they were drawn. <see cref="Load()"/> touches nothing but files,
/// so the window may run it on a worker thread while it opens; <see cref="Register"/> hands the result to the sprite
/// registry on the game's thread.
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

    /// <summary>Time the last load took, cache look-up included.</summary>
    public TimeSpan LastBuildTime { get; private set; }

    /// <summary>Builds the atlas, registers every sprite into <paramref name="registry"/> and gives each its region.</summary>
    public SpriteAtlas Build(SpriteRegistry registry)
    {
        var atlas = Load();
        Register(registry, atlas);
        return atlas;
    }

    /// <summary>The atlas from the cache, or drawn (and then stored in the cache) when the cache has none.</summary>
    public SpriteAtlas Load()
    {
        var atlas = Load(out var save);
        save?.Invoke();
        return atlas;
    }

    /// <summary>
    /// As <see cref="Load()"/>, but a freshly drawn atlas is not stored yet: <paramref name="saveToCache"/> does that
    /// when the caller has time (after the first frame); null when there is nothing to store.
    /// </summary>
    public SpriteAtlas Load(out Action? saveToCache)
    {
        saveToCache = null;
        var clock = Stopwatch.StartNew();
        var cache = _options.CacheFolder is null ? null : new AtlasCache(_options.CacheFolder, _options.MaxPageSize);
        var key = cache is null ? null : AtlasCache.ComputeKey(_catalog, _options);
        var atlas = cache?.TryLoad(key!);
        if (atlas is null || !Covers(atlas))
        {
            var drawn = Draw();
            atlas = drawn;
            if (cache is not null)
                saveToCache = () => cache.Save(key!, drawn);
        }
        LastBuildTime = clock.Elapsed;
        Log.Info($"Sprite atlas: {_catalog.Sources.Count} sprites on {atlas.PageCount} page(s) " +
                 $"{(atlas.FromCache ? "from cache" : "drawn")} in {LastBuildTime.TotalMilliseconds:0} ms.");
        return atlas;
    }

    /// <summary>Registers every sprite of the catalog and gives it its place in <paramref name="atlas"/>.</summary>
    public void Register(SpriteRegistry registry, SpriteAtlas atlas)
    {
        _catalog.RegisterInto(registry, _options.Density);
        atlas.ApplyTo(registry);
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
        return SpriteAtlas.FromDrawn(pages, regions);
    }

    private bool Covers(SpriteAtlas atlas) => _catalog.Sources.All(s => atlas.Regions.ContainsKey(s.Name));
}

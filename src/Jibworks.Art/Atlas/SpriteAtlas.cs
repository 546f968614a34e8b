using Jibworks.Engine.Rendering;

namespace Jibworks.Art.Atlas;

/// <summary>The pages and the region of every sprite in them.</summary>
public sealed class SpriteAtlas
{
    public SpriteAtlas(IReadOnlyList<RasterImage> pages, IReadOnlyList<AtlasPage> gpuPages,
        IReadOnlyDictionary<string, (int Page, PixelRect Region)> regions, bool fromCache)
    {
        Pages = pages;
        GpuPages = gpuPages;
        Regions = regions;
        FromCache = fromCache;
    }

    /// <summary>A freshly drawn atlas: its pages are prepared for the GPU once, here.</summary>
    public static SpriteAtlas FromDrawn(IReadOnlyList<RasterImage> pages, IReadOnlyDictionary<string, (int Page, PixelRect Region)> regions)
    {
        var gpu = new AtlasPage[pages.Count];
        Parallel.For(0, pages.Count, i => gpu[i] = AtlasPage.FromStraight(pages[i]));
        return new SpriteAtlas(pages, gpu, regions, fromCache: false);
    }

    /// <summary>
    /// Non-premultiplied RGBA pages as drawn (review tools, tests). Empty when the atlas was read back from the cache,
    /// which keeps only <see cref="GpuPages"/>.
    /// </summary>
    public IReadOnlyList<RasterImage> Pages { get; }

    /// <summary>The pages ready for upload: premultiplied, with their mip chains. Page i is texture i.</summary>
    public IReadOnlyList<AtlasPage> GpuPages { get; }

    public int PageCount => GpuPages.Count;

    public IReadOnlyDictionary<string, (int Page, PixelRect Region)> Regions { get; }

    /// <summary>True when the pages were read back from the cache instead of drawn.</summary>
    public bool FromCache { get; }

    /// <summary>Gives every registered sprite that the atlas knows its page and region.</summary>
    public void ApplyTo(SpriteRegistry registry)
    {
        foreach (var sprite in registry.All)
        {
            if (Regions.TryGetValue(sprite.Name, out var spot))
                sprite.SetPixels(spot.Page, spot.Region);
        }
    }
}

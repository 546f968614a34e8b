using Jibworks.Engine.Rendering;

namespace Jibworks.Art.Atlas;

/// <summary>The rasterised pages and the region of every sprite in them.</summary>
public sealed class SpriteAtlas
{
    public SpriteAtlas(IReadOnlyList<RasterImage> pages, IReadOnlyDictionary<string, (int Page, PixelRect Region)> regions, bool fromCache)
    {
        Pages = pages;
        Regions = regions;
        FromCache = fromCache;
    }

    /// <summary>Non-premultiplied RGBA pages, ready for <c>Texture2D.SetData</c>.</summary>
    public IReadOnlyList<RasterImage> Pages { get; }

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

using Jibworks.Art.Atlas;
using Jibworks.Art.Catalog;
using SkiaSharp;

namespace Jibworks.Tools.ContactSheet;

/// <summary>The garage screenshot: background, grid and the starter crane, assembled the way the game places parts.</summary>
public sealed class GarageMockRenderer
{
    private readonly SpriteCatalog _catalog;
    private readonly SpriteAtlas _atlas;
    private readonly string _fontPath;

    public GarageMockRenderer(SpriteCatalog catalog, SpriteAtlas atlas, string fontPath)
    {
        _catalog = catalog;
        _atlas = atlas;
        _fontPath = fontPath;
    }

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(64, 64);
        return bitmap;
    }
}

using Jibworks.Art.Atlas;
using Microsoft.Xna.Framework.Graphics;
using EngineSprite = Jibworks.Engine.Rendering.Sprite;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Jibworks.Desktop.Rendering;

/// <summary>
/// The atlas pages as GPU textures, by page index, plus a white pixel for solid fills. Pages arrive premultiplied
/// with their mip chains (see <see cref="AtlasPage"/>), so every draw can use plain alpha blending (the font atlas
/// comes premultiplied too) and sprites stay smooth when the camera zooms out.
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

    /// <summary>Add a page after the existing ones from straight RGBA (test art); returns its index.</summary>
    public int AddPage(int width, int height, byte[] rgba) => AddPage(AtlasPage.FromStraight(new RasterImage(width, height, rgba)));

    /// <summary>Add a prepared page (premultiplied, with its mip chain) after the existing ones; returns its index.</summary>
    public int AddPage(AtlasPage page)
    {
        var texture = new Texture2D(_device, page.Width, page.Height, true, SurfaceFormat.Color);
        int levels = Math.Min(texture.LevelCount, page.Levels.Count);
        for (int i = 0; i < levels; i++)
        {
            var level = page.Levels[i];
            texture.SetData(i, null, level, 0, level.Length);
        }
        _pages.Add(texture);
        return _pages.Count - 1;
    }

    /// <summary>The page holding the sprite's pixels, or null for a sprite without pixels.</summary>
    public Texture2D? PageOf(EngineSprite sprite) =>
        sprite.Page >= 0 && sprite.Page < _pages.Count && sprite.Region.Width > 0 ? _pages[sprite.Page] : null;

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
        White.Dispose();
    }
}

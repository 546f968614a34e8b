using System.Numerics;
using Jibworks.Art.Atlas;
using Jibworks.Art.Catalog;
using Jibworks.Art.Review;
using SkiaSharp;

namespace Jibworks.Tools.ContactSheet;

/// <summary>
/// Draws atlas sprites the way the game's renderer will: world units, y up, pivots from the catalog, tiled
/// middles and textured lines. Keeping the mock honest is the point: a seam or a wrong pivot shows up here first.
/// </summary>
public sealed class SpritePainter : IDisposable
{
    private readonly SpriteCatalog _catalog;
    private readonly SpriteAtlas _atlas;
    private readonly List<SKImage> _pages;
    private readonly Dictionary<string, SKImage> _crops = new();
    private readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public SpritePainter(SKCanvas canvas, SpriteCatalog catalog, SpriteAtlas atlas, float pixelsPerCell, Vector2 viewBottomLeft, int heightPx)
    {
        Canvas = canvas;
        _catalog = catalog;
        _atlas = atlas;
        PixelsPerCell = pixelsPerCell;
        ViewBottomLeft = viewBottomLeft;
        HeightPx = heightPx;
        _pages = atlas.Pages.Select(SkiaImages.ToSkImage).ToList();
    }

    public SKCanvas Canvas { get; }
    public float PixelsPerCell { get; }
    public Vector2 ViewBottomLeft { get; }
    public int HeightPx { get; }

    public SKPoint ToScreen(Vector2 world) =>
        new((world.X - ViewBottomLeft.X) * PixelsPerCell, HeightPx - (world.Y - ViewBottomLeft.Y) * PixelsPerCell);

    public SpriteSource Source(string name) => _catalog.Find(name) ?? throw new KeyNotFoundException($"No sprite {name}.");

    /// <summary>Draws a sprite with its pivot at <paramref name="world"/>, turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public void Draw(string name, Vector2 world, float degrees = 0, float scale = 1, SKColor? tint = null, bool flipX = false)
    {
        var source = Source(name);
        var (page, region) = _atlas.Regions[name];
        var w = source.SizeInUnits.X * PixelsPerCell * scale;
        var h = source.SizeInUnits.Y * PixelsPerCell * scale;
        var at = ToScreen(world);
        Canvas.Save();
        Canvas.Translate(at.X, at.Y);
        Canvas.RotateDegrees(-degrees);
        if (flipX)
            Canvas.Scale(-1, 1);
        var dest = SKRect.Create(-source.Pivot.X * w, -(1 - source.Pivot.Y) * h, w, h);
        using var paint = new SKPaint { IsAntialias = true };
        if (tint is { } t)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
        Canvas.DrawImage(_pages[page], SKRect.Create(region.X, region.Y, region.Width, region.Height), dest, _sampling, paint);
        Canvas.Restore();
    }

    /// <summary>
    /// A stretchable part along x or y: start piece in the first cell, end piece in the last, middle tiles between,
    /// exactly as the item views place them (end pieces on the first and last cell centres).
    /// </summary>
    public void DrawStretched(string part, Vector2 firstCell, int length, bool alongY)
    {
        for (var i = 0; i < length; i++)
        {
            var piece = i == 0 ? "_Start" : i == length - 1 ? "_End" : "_Mid";
            var offset = alongY ? new Vector2(0.5f, i + 0.5f) : new Vector2(i + 0.5f, 0.5f);
            Draw(part + piece, firstCell + offset);
        }
    }

    /// <summary>A line drawn with a strip sprite repeated along it; the strip's height in units is the line width.</summary>
    public void DrawLine(string strip, IReadOnlyList<Vector2> points)
    {
        var source = Source(strip);
        var image = Crop(strip);
        var widthPx = source.SizeInUnits.Y * PixelsPerCell;
        var periodPx = source.SizeInUnits.X * PixelsPerCell;
        var travelled = 0f;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = ToScreen(points[i]);
            var b = ToScreen(points[i + 1]);
            var length = SKPoint.Distance(a, b);
            if (length < 0.01f)
                continue;
            var angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
            var local = SKMatrix.CreateScale(periodPx / image.Width, widthPx / image.Height)
                .PostConcat(SKMatrix.CreateTranslation(-travelled, -widthPx / 2));
            using var shader = SKShader.CreateImage(image, SKShaderTileMode.Repeat, SKShaderTileMode.Clamp, _sampling, local);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            Canvas.Save();
            Canvas.Translate(a.X, a.Y);
            Canvas.RotateDegrees(angle);
            // a little overlap hides the joints between segments
            Canvas.DrawRect(-0.6f, -widthPx / 2, length + 1.2f, widthPx, paint);
            Canvas.Restore();
            travelled += length;
        }
    }

    /// <summary>A nine-slice interface sprite stretched over a screen rectangle, drawn at <paramref name="uiScale"/> screen pixels per reference pixel.</summary>
    public void DrawNineSlice(string name, SKRect screen, float uiScale = 1)
    {
        var source = Source(name);
        var image = Crop(name);
        var b = source.BorderInPixels(Jibworks.Art.Catalog.AtlasDensity.Default);
        var center = new SKRectI((int)b.Left, (int)b.Top, image.Width - (int)b.Right, image.Height - (int)b.Bottom);
        var k = uiScale / Jibworks.Art.Catalog.AtlasDensity.Default.UiPixelsPerUnit;
        Canvas.Save();
        Canvas.Translate(screen.Left, screen.Top);
        Canvas.Scale(k);
        Canvas.DrawImageNinePatch(image, center, SKRect.Create(0, 0, screen.Width / k, screen.Height / k), SKFilterMode.Linear);
        Canvas.Restore();
    }

    /// <summary>An interface sprite at its reference size times <paramref name="uiScale"/>, centred on a screen point.</summary>
    public void DrawUi(string name, SKPoint centre, float uiScale = 1)
    {
        var source = Source(name);
        var (page, region) = _atlas.Regions[name];
        var w = source.SizeInUnits.X * uiScale;
        var h = source.SizeInUnits.Y * uiScale;
        using var paint = new SKPaint { IsAntialias = true };
        Canvas.DrawImage(_pages[page], SKRect.Create(region.X, region.Y, region.Width, region.Height),
            SKRect.Create(centre.X - w / 2, centre.Y - h / 2, w, h), _sampling, paint);
    }

    private SKImage Crop(string name)
    {
        if (_crops.TryGetValue(name, out var image))
            return image;
        var (page, region) = _atlas.Regions[name];
        image = SkiaImages.ToSkImage(PageBlitter.Crop(_atlas.Pages[page], region));
        _crops[name] = image;
        return image;
    }

    public void Dispose()
    {
        foreach (var image in _pages.Concat(_crops.Values))
            image.Dispose();
    }
}

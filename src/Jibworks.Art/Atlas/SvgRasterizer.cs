using System.Runtime.InteropServices;
using Jibworks.Art.Catalog;
using SkiaSharp;
using Svg.Skia;

namespace Jibworks.Art.Atlas;

/// <summary>Draws one SVG sprite into a fresh image at the atlas density.</summary>
public static class SvgRasterizer
{
    public static RasterImage Rasterize(SpriteSource source, AtlasDensity density)
    {
        var (width, height) = source.PixelSize(density);
        using var svg = new SKSvg();
        using var picture = svg.Load(source.Path)
                            ?? throw new InvalidDataException($"Sprite {source.Path}: Svg.Skia could not read it.");

        // Skia only draws into premultiplied surfaces; the pages are handed on non-premultiplied,
        // so the pixels are converted once on the way out.
        var drawInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(drawInfo);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The picture is laid out in viewport units, which equal the viewBox size because the sprites carry no
            // width/height of their own; the cull rect tells us if one does.
            var cull = picture.CullRect;
            var sourceWidth = cull.Width > 0 ? cull.Width : source.ViewBoxWidth;
            var sourceHeight = cull.Height > 0 ? cull.Height : source.ViewBoxHeight;
            canvas.Scale(width / sourceWidth, height / sourceHeight);
            canvas.DrawPicture(picture);
        }

        var rgba = new byte[width * height * 4];
        var outInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(outInfo, handle.AddrOfPinnedObject(), outInfo.RowBytes, 0, 0))
                throw new InvalidOperationException($"Sprite {source.Path}: could not read its pixels back.");
        }
        finally
        {
            handle.Free();
        }
        return new RasterImage(width, height, rgba);
    }
}

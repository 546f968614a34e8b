/*
 * Copies pixels between RasterImage and Skia as straight-alpha RGBA bytes, and writes bitmaps out
 * as PNG files.
 */
using System.Runtime.InteropServices;
using Jibworks.Art.Atlas;
using SkiaSharp;

namespace Jibworks.Art.Review;

/// <summary>Bridges the atlas's plain RGBA images and Skia for the review renders.</summary>
public static class SkiaImages
{
    public static SKImage ToSkImage(RasterImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The image holds its own reference to this copy, so disposing data here leaves it valid.
        using var data = SKData.CreateCopy(image.Rgba);
        return SKImage.FromPixels(info, data, info.RowBytes)
               ?? throw new InvalidOperationException("Skia refused an atlas page.");
    }

    public static RasterImage ToRasterImage(SKBitmap bitmap)
    {
        var rgba = new byte[bitmap.Width * bitmap.Height * 4];
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Pinned so the garbage collector can't move the array while Skia writes to its address.
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            // Converts from the bitmap's own pixel format; rows are unpadded, so 3 by 2 pixels
            // take 12 bytes a row, 24 in all.
            pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0);
        }
        finally
        {
            handle.Free();
        }
        return new RasterImage(bitmap.Width, bitmap.Height, rgba);
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        // A bare a.png has no folder part until the path is made absolute.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }
}

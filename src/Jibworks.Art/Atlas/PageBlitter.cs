using Jibworks.Engine.Rendering;

namespace Jibworks.Art.Atlas;

/// <summary>
/// Copies a sprite into a page and repeats its outermost pixels into the padding around it, so bilinear
/// filtering at the region's edge reads the sprite's own colour instead of a neighbour's (tiled middles and
/// rope strips join without a seam).
/// </summary>
public static class PageBlitter
{
    public static void Blit(RasterImage page, RasterImage image, int x, int y, int padding)
    {
        var pageStride = page.Width * 4;
        var imageStride = image.Width * 4;
        for (var row = -padding; row < image.Height + padding; row++)
        {
            var sourceRow = Math.Clamp(row, 0, image.Height - 1);
            var targetY = y + row;
            if (targetY < 0 || targetY >= page.Height)
                continue;
            var targetRow = targetY * pageStride;
            Buffer.BlockCopy(image.Rgba, sourceRow * imageStride, page.Rgba, targetRow + x * 4, imageStride);
            for (var p = 1; p <= padding; p++)
            {
                CopyPixel(image.Rgba, sourceRow * imageStride, page.Rgba, targetRow + (x - p) * 4, x - p, page.Width);
                CopyPixel(image.Rgba, sourceRow * imageStride + imageStride - 4, page.Rgba, targetRow + (x + image.Width - 1 + p) * 4,
                    x + image.Width - 1 + p, page.Width);
            }
        }
    }

    private static void CopyPixel(byte[] source, int sourceIndex, byte[] target, int targetIndex, int targetX, int pageWidth)
    {
        if (targetX < 0 || targetX >= pageWidth)
            return;
        Buffer.BlockCopy(source, sourceIndex, target, targetIndex, 4);
    }

    /// <summary>Copies a region out of a page (used by review tools and tests).</summary>
    public static RasterImage Crop(RasterImage page, PixelRect region)
    {
        var image = new RasterImage(region.Width, region.Height);
        for (var row = 0; row < region.Height; row++)
            Buffer.BlockCopy(page.Rgba, ((region.Y + row) * page.Width + region.X) * 4, image.Rgba, row * region.Width * 4, region.Width * 4);
        return image;
    }
}

/*
 * Pairs pixel dimensions with one byte array kept by reference, so code such as PageBlitter draws
 * into a page by writing to its Rgba.
 */
namespace Jibworks.Art.Atlas;

/// <summary>A tightly packed, non-premultiplied RGBA8 image, row 0 at the top.</summary>
public sealed class RasterImage
{
    public RasterImage(int width, int height, byte[] rgba)
    {
        // Four bytes a pixel: 2x3 needs exactly 24.
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height}, got {rgba.Length}.");
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public RasterImage(int width, int height) : this(width, height, new byte[width * height * 4])
    {
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
}

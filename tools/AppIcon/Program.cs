using System.Numerics;
using Jibworks.Art;
using Jibworks.Art.Atlas;
using Jibworks.Art.Catalog;
using Jibworks.Engine.Rendering;

// Draws the game's icon (assets/app/Jibworks_Icon.svg) into src/Jibworks.Desktop/Icon.bmp, the picture the window
// and the task bar show. Run it again after changing the SVG; the BMP is committed.
const int Size = 128;
var assets = AssetLocator.AssetsFolder();
var svg = Path.Combine(assets, "app", "Jibworks_Icon.svg");
var output = args.Length > 0 ? args[0] : Path.Combine(Path.GetDirectoryName(assets)!, "src", "Jibworks.Desktop", "Icon.bmp");

var source = new SpriteSource("Jibworks_Icon", "app", svg, 0, 0, Size, Size, SpriteSpace.Ui, new Vector2(0.5f), default, 1f);
var image = SvgRasterizer.Rasterize(source, new AtlasDensity(128f, 1f));
File.WriteAllBytes(output, Bmp.Encode(image.Width, image.Height, image.Rgba));
Console.WriteLine($"wrote {output} ({image.Width}x{image.Height})");

/// <summary>A 32-bit BMP with an alpha channel (a version 4 header with bit masks), which SDL reads as it is.</summary>
internal static class Bmp
{
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        const int fileHeader = 14, infoHeader = 108;
        int pixels = width * height * 4;
        var bytes = new byte[fileHeader + infoHeader + pixels];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write((byte)'B');
        w.Write((byte)'M');
        w.Write(bytes.Length);
        w.Write(0);
        w.Write(fileHeader + infoHeader);
        w.Write(infoHeader);
        w.Write(width);
        w.Write(height); // rows bottom-up
        w.Write((short)1);
        w.Write((short)32);
        w.Write(3); // bit fields
        w.Write(pixels);
        w.Write(2835);
        w.Write(2835);
        w.Write(0);
        w.Write(0);
        w.Write(0x00FF0000u); // red
        w.Write(0x0000FF00u); // green
        w.Write(0x000000FFu); // blue
        w.Write(0xFF000000u); // alpha
        w.Write(0x57696E20); // "Win " colour space
        w.Write(new byte[36 + 12]); // end points and gamma, unused
        for (int y = height - 1; y >= 0; y--)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                w.Write(rgba[i + 2]);
                w.Write(rgba[i + 1]);
                w.Write(rgba[i]);
                w.Write(rgba[i + 3]);
            }
        return bytes;
    }
}

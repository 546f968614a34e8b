using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Art.Catalog;

/// <summary>
/// One SVG sprite as described by its root element: everything the game needs to lay it out,
/// known without drawing a single pixel.
/// </summary>
public sealed class SpriteSource
{
    /// <summary>SVG user units per sprite unit: 100 per grid cell for world art, 1 per reference pixel for interface art.</summary>
    public const float WorldUserUnitsPerUnit = 100f;
    public const float UiUserUnitsPerUnit = 1f;

    public SpriteSource(string name, string group, string path, float viewBoxX, float viewBoxY, float viewBoxWidth, float viewBoxHeight,
        SpriteSpace space, Vector2 pivot, SpriteBorder borderInUserUnits, float rasterScale)
    {
        Name = name;
        Group = group;
        Path = path;
        ViewBoxX = viewBoxX;
        ViewBoxY = viewBoxY;
        ViewBoxWidth = viewBoxWidth;
        ViewBoxHeight = viewBoxHeight;
        Space = space;
        Pivot = pivot;
        BorderInUserUnits = borderInUserUnits;
        RasterScale = rasterScale;
    }

    public string Name { get; }

    /// <summary>Folder under the sprites root, with forward slashes ("parts", "ui" ...).</summary>
    public string Group { get; }

    public string Path { get; }

    public float ViewBoxX { get; }
    public float ViewBoxY { get; }
    public float ViewBoxWidth { get; }
    public float ViewBoxHeight { get; }

    public SpriteSpace Space { get; }

    /// <summary>Pivot in 0..1 of the size, (0,0) bottom-left, as the engine reads it.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice insets (left, bottom, right, top) in SVG user units, as written in the file.</summary>
    public SpriteBorder BorderInUserUnits { get; }

    /// <summary>Extra density for art drawn much larger than its nominal size (rope strips stretched over a line's width).</summary>
    public float RasterScale { get; }

    public float UserUnitsPerUnit => Space == SpriteSpace.Ui ? UiUserUnitsPerUnit : WorldUserUnitsPerUnit;

    public Vector2 SizeInUnits => new(ViewBoxWidth / UserUnitsPerUnit, ViewBoxHeight / UserUnitsPerUnit);

    public float PixelsPerUnit(AtlasDensity density) => density.PixelsPerUnit(Space) * RasterScale;

    /// <summary>Atlas pixels per SVG user unit.</summary>
    public float PixelsPerUserUnit(AtlasDensity density) => PixelsPerUnit(density) / UserUnitsPerUnit;

    public (int Width, int Height) PixelSize(AtlasDensity density)
    {
        var scale = PixelsPerUserUnit(density);
        return (Math.Max(1, (int)MathF.Round(ViewBoxWidth * scale)), Math.Max(1, (int)MathF.Round(ViewBoxHeight * scale)));
    }

    public SpriteBorder BorderInPixels(AtlasDensity density)
    {
        var s = PixelsPerUserUnit(density);
        var b = BorderInUserUnits;
        return new SpriteBorder(b.Left * s, b.Bottom * s, b.Right * s, b.Top * s);
    }

    /// <summary>A sprite without pixels yet (page -1); the atlas builder fills its region later.</summary>
    public Sprite CreateSprite(AtlasDensity density) =>
        new(Name, SizeInUnits, Pivot, BorderInPixels(density), -1, default, PixelsPerUnit(density));

    public override string ToString() => $"{Group}/{Name}";
}

using System.Numerics;

namespace Jibworks.Engine.Rendering;

/// <summary>
/// A named picture in one of the atlas pages. Game code only knows names and world sizes;
/// the desktop backend turns <see cref="Page"/> and <see cref="Region"/> into a texture draw.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Vector2 sizeInUnits, Vector2 pivot, SpriteBorder border, int page, PixelRect region, float pixelsPerUnit)
    {
        Name = name;
        SizeInUnits = sizeInUnits;
        Pivot = pivot;
        Border = border;
        Page = page;
        Region = region;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    /// <summary>World size of the sprite drawn at scale 1 (one grid cell is one unit).</summary>
    public Vector2 SizeInUnits { get; }

    /// <summary>Pivot in 0..1 of the sprite's size, (0,0) is the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice border in atlas pixels; zero for plain sprites.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Atlas page index, -1 while the sprite has no pixels (headless runs).</summary>
    public int Page { get; internal set; }

    public PixelRect Region { get; internal set; }

    public float PixelsPerUnit { get; }

    public void SetPixels(int page, PixelRect region)
    {
        Page = page;
        Region = region;
    }

    public override string ToString() => Name;
}

public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>Nine-slice insets in atlas pixels: left, bottom, right, top.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SpriteBorder None = new(0, 0, 0, 0);
    public bool IsNone => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}

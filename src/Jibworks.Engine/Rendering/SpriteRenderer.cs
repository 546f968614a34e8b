using System.Numerics;

namespace Jibworks.Engine.Rendering;

/// <summary>
/// Draws one sprite at its object's transform. Simple mode shows the sprite at its own world size; Sliced and Tiled
/// fill <see cref="Size"/> (nine-slice borders stay their size, tiles repeat at the sprite's own size).
/// Flips mirror the picture about the pivot without touching the transform.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>Drawn size in local units for Sliced and Tiled; until set it is the sprite's own size.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.SizeInUnits ?? Vector2.One;
        set => _size = value;
    }

    /// <summary>
    /// Shift of the tile pattern in Tiled mode, in tiles (only the fractional part matters): parallax layers scroll
    /// their picture by changing it every frame while the rectangle stays put.
    /// </summary>
    public Vector2 TileOffset { get; set; }

    /// <summary>The rectangle actually drawn, in local units.</summary>
    public Vector2 DrawnSize => DrawMode == SpriteDrawMode.Simple ? Sprite?.SizeInUnits ?? Vector2.Zero : Size;

    public override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        if (Sprite == null)
        {
            min = max = default;
            return false;
        }
        SpriteGeometry.LocalRect(Sprite, DrawnSize, FlipX, FlipY, out var lo, out var hi);
        BoundsOfRect(Transform.LocalToWorld, lo, hi, out min, out max);
        return true;
    }

    public override void Draw(IDrawSink sink)
    {
        if (Sprite == null) return;
        if (DrawMode == SpriteDrawMode.Tiled && TileOffset != Vector2.Zero)
            sink.DrawTiledSprite(Sprite, Transform.LocalToWorld, DrawnSize, Color, TileOffset, FlipX, FlipY);
        else
            sink.DrawSprite(Sprite, Transform.LocalToWorld, DrawnSize, Color, DrawMode, FlipX, FlipY);
    }
}

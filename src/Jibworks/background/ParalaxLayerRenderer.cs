using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Background;

/// <summary>
/// A background layer's picture: a sprite repeated along a strip of <see cref="Size"/> (local units, from the
/// sprite's pivot), shifted by its <see cref="ParalaxView"/> at the moment it is drawn.
/// </summary>
public sealed class ParalaxLayerRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    /// <summary>The layer's scroll; without one the picture stands still on the strip.</summary>
    public ParalaxView? Paralax { get; set; }

    public override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        if (Sprite == null)
        {
            min = max = default;
            return false;
        }
        SpriteGeometry.LocalRect(Sprite, Size, false, false, out var lo, out var hi);
        BoundsOfRect(Transform.LocalToWorld, lo, hi, out min, out max);
        return true;
    }

    public override void Draw(IDrawSink sink)
    {
        if (Sprite == null) return;
        var tile = Sprite.SizeInUnits;
        var offset = Paralax?.TextureOffset() ?? Vector2.Zero;
        var tiles = new Vector2(tile.X > 0 ? offset.X / tile.X : 0, tile.Y > 0 ? offset.Y / tile.Y : 0);
        sink.DrawTiledSprite(Sprite, Transform.LocalToWorld, Size, Color, tiles, false, false);
    }
}

using System.Numerics;

namespace Jibworks.Engine.Rendering;

/// <summary>Where a sprite's rectangle lies in its local space; shared by renderers (culling) and backends (drawing).</summary>
public static class SpriteGeometry
{
    /// <summary>
    /// The rectangle of <paramref name="size"/> placed so that the sprite's pivot sits on the local origin, local y up.
    /// A flip mirrors the rectangle about the origin, as the picture is mirrored about its pivot.
    /// </summary>
    public static void LocalRect(Sprite sprite, Vector2 size, bool flipX, bool flipY, out Vector2 min, out Vector2 max)
    {
        var p = sprite.Pivot;
        float x0 = -p.X * size.X, x1 = (1 - p.X) * size.X;
        float y0 = -p.Y * size.Y, y1 = (1 - p.Y) * size.Y;
        if (flipX) (x0, x1) = (-x1, -x0);
        if (flipY) (y0, y1) = (-y1, -y0);
        min = new Vector2(x0, y0);
        max = new Vector2(x1, y1);
    }

    /// <summary>Nine-slice insets in local units (left, bottom, right, top), shrunk evenly when the size is too small for them.</summary>
    public static void SliceInsets(Sprite sprite, Vector2 size, out float left, out float bottom, out float right, out float top)
    {
        float k = sprite.PixelsPerUnit > 0 ? 1f / sprite.PixelsPerUnit : 0f;
        var b = sprite.Border;
        left = b.Left * k;
        right = b.Right * k;
        bottom = b.Bottom * k;
        top = b.Top * k;
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        if (left + right > w && left + right > 0)
        {
            float s = w / (left + right);
            left *= s;
            right *= s;
        }
        if (bottom + top > h && bottom + top > 0)
        {
            float s = h / (bottom + top);
            bottom *= s;
            top *= s;
        }
    }
}

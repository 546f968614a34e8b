using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Dad.Ui;

/// <summary>
/// Builds a part's list icon from its own sprites: the template's work body, laid out at its minimum size, copied
/// into interface images at a fixed number of interface units per grid cell.
/// </summary>
public static class DadItemIcon
{
    public const float IconCellSize = 48f;

    /// <summary>Copies <paramref name="workBody"/>'s children under <paramref name="target"/>; answers the icon's size in cells.</summary>
    public static void Copy(Transform workBody, RectTransform target, float cellSize)
    {
        foreach (var child in workBody.Children)
            CopyChild(child, target.Transform, cellSize);
    }

    private static void CopyChild(Transform child, Transform parent, float cellSize)
    {
        if (!child.SceneObject.ActiveSelf) return;
        var obj = new SceneObject(child.SceneObject.Name + "_Icon", parent);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = new Vector2(cellSize);
        rt.AnchoredPosition = new Vector2(child.LocalPosition.X, child.LocalPosition.Y) * cellSize;
        rt.Transform.LocalRotation = child.LocalRotation;
        var scale = child.LocalScale;
        var sr = child.SceneObject.GetComponent<SpriteRenderer>();
        if (sr is { Sprite: not null, Visible: true })
        {
            if (sr.DrawMode == SpriteDrawMode.Tiled) AddTiles(rt, sr, cellSize);
            else AddImage(obj, sr).RectTransform.SizeDelta = sr.Sprite.SizeInUnits * cellSize;
            if (sr.FlipX) scale.X = -scale.X;
            if (sr.FlipY) scale.Y = -scale.Y;
        }
        rt.Transform.LocalScale = scale;
        foreach (var grandChild in child.Children) CopyChild(grandChild, rt.Transform, cellSize);
    }

    private static Image AddImage(SceneObject obj, SpriteRenderer sr)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sr.Sprite;
        image.RaycastTarget = false;
        image.Color = sr.Color;
        return image;
    }

    // The interface tiles at the sprite's own size, which for world art is one unit: one image per cell instead.
    private static void AddTiles(RectTransform rt, SpriteRenderer sr, float cellSize)
    {
        var drawn = sr.DrawnSize;
        int w = (int)MathF.Round(drawn.X), h = (int)MathF.Round(drawn.Y);
        rt.SizeDelta = drawn * cellSize;
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                var tile = new SceneObject("Tile", rt.Transform);
                var trt = tile.AddComponent<RectTransform>();
                trt.AnchorMin = trt.AnchorMax = trt.Pivot = new Vector2(0.5f);
                trt.SizeDelta = new Vector2(cellSize);
                trt.AnchoredPosition = new Vector2((x - (w - 1) * 0.5f) * cellSize, (y - (h - 1) * 0.5f) * cellSize);
                AddImage(tile, sr);
            }
        }
    }
}

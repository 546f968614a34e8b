using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Core.Config;

namespace Jibworks.Grid;

/// <summary>The cell's authored look: the faint square that availability tints.</summary>
public static class GridCellTemplate
{
    public const string SpriteName = "GridCell";

    /// <summary>Above the garage wall, below everything on it.</summary>
    public const string SortingLayer = GameSortingLayers.Background;
    public const int SortingOrder = 10;

    public static Prefab<GridCellView> Create() => new("GridCell", () =>
    {
        var obj = new SceneObject("GridCell");
        obj.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteRegistry.Shared.Get(SpriteName),
            SortingLayerName = SortingLayer,
            SortingOrder = SortingOrder,
        });
        obj.AddComponent(new GridCellView());
        return obj;
    });
}

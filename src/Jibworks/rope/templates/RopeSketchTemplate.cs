using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Rope.Templates;

/// <summary>The sketch line of a rope being laid: drawn above the parts, a little see-through so it reads as a plan.</summary>
public static class RopeSketchTemplate
{
    public static readonly Prefab<RopeSketchView> Prefab = new("RopeSketch", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("RopeSketch");
        root.AddComponent(new LineRenderer
        {
            StartColor = new Color(1f, 1f, 1f, 0.75f),
            EndColor = new Color(1f, 1f, 1f, 0.75f),
            TextureMode = LineTextureMode.Tile,
            SortingLayerName = RopeTemplates.RopeSortingLayer,
            SortingOrder = 5,
        });
        root.AddComponent(new RopeSketchView());
        return root;
    }
}

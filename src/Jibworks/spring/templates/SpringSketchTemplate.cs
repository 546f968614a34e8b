using Jibworks.Cameras;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Core.Config;

namespace Jibworks.Spring.Templates;

/// <summary>A garage spring: the coil line on the root and the tap area along it.</summary>
public static class SpringSketchTemplate
{
    public static readonly Prefab<SpringSketchView> Prefab = new("SpringSketch", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("SpringSketch");
        root.AddComponent(new LineRenderer { TextureMode = LineTextureMode.Tile, SortingLayerName = SpringTemplates.SpringSortingLayer });
        root.AddComponent(new SpringSketchView());
        var area = new SceneObject(SpringSketchInstaller.InteractionAreaName, root.Transform) { Layer = GameLayers.Ui };
        // A unit box, scaled by the spring to its width and length.
        area.AddComponent(new BoxCollider2D { Size = new System.Numerics.Vector2(1, 1), IsTrigger = true });
        area.AddComponent(new MouseUpView());
        area.AddComponent(new MouseDownView());
        return root;
    }
}

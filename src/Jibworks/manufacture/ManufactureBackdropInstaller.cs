using System.Numerics;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Core.Config;

namespace Jibworks.Manufacture;

/// <summary>
/// The garage around the grid: a corrugated wall behind it, a concrete floor under it, windows and lamps. Only
/// decoration: nothing here takes part in play.
/// </summary>
public sealed class ManufactureBackdropInstaller : Installer
{
    public override void InstallBindings()
    {
        var scene = Container.Scene;
        if (scene == null) return;
        var root = scene.Create("GarageBackdrop");
        // The wall reaches past the grid so the grid limits never show its edge.
        Tiled(root, "Wall", "GarageWall", new Vector3(-24, -19, 0), new Vector2(48, 38), GameSortingLayers.Background, 0);
        Tiled(root, "Floor", "GarageFloor", new Vector3(-24, -17, 0), new Vector2(48, 2), GameSortingLayers.Background, 2);
        foreach (float x in new[] { -14f, 14f })
            Sprite(root, "Window", "GarageWindow", new Vector3(x, 6, 0), GameSortingLayers.Background, 1);
        foreach (float x in new[] { -6f, 6f })
            Sprite(root, "Lamp", "GarageLamp", new Vector3(x, 15, 0), GameSortingLayers.Background, 1);
    }

    private static void Tiled(SceneObject root, string name, string sprite, Vector3 pos, Vector2 size, string layer, int order)
    {
        var sr = Sprite(root, name, sprite, pos, layer, order);
        sr.DrawMode = SpriteDrawMode.Tiled;
        sr.Size = size;
    }

    private static SpriteRenderer Sprite(SceneObject root, string name, string sprite, Vector3 pos, string layer, int order)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.LocalPosition = pos;
        return obj.AddComponent(new SpriteRenderer { Sprite = SpriteRegistry.Shared.Get(sprite), SortingLayerName = layer, SortingOrder = order });
    }
}

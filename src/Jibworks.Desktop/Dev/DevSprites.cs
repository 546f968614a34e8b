/*
 * Creates an object with a SpriteRenderer at z = 0 and returns the renderer, so a scene builder
 * can go on to set its draw mode, size, flip or order.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Desktop.Dev;

/// <summary>Placing a sprite in the test scenes.</summary>
internal static class DevSprites
{
    public static SpriteRenderer Place(Scene scene, string name, Sprite? sprite, Vector2 at, string layer)
    {
        var obj = scene.Create(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingLayerName = layer;
        return sr;
    }
}

using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Ui.Templates;

/// <summary>The pointer arrow: a world sprite held a little off the screen centre along the pointing axis.</summary>
internal static class PointerTemplate
{
    /// <summary>How far from the centre the arrow rides, in world units.</summary>
    public const float Radius = 2.5f;

    /// <summary>Drawn size of the arrow in world units.</summary>
    public const float Size = 1.1f;

    public static SceneObject Build()
    {
        var root = new SceneObject("Pointer");
        root.AddComponent<PointerView>();
        var arrow = new SceneObject("Arrow", root.Transform);
        arrow.Transform.LocalPosition = new Vector3(Radius, 0, 0);
        var sprite = SpriteRegistry.Shared.Get("Icon_Back");
        var renderer = arrow.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        // The icon points left; mirrored it points along the arrow's right-hand axis.
        renderer.FlipX = true;
        float scale = sprite != null && sprite.SizeInUnits.X > 0 ? Size / sprite.SizeInUnits.X : 1f;
        arrow.Transform.LocalScale = new Vector3(scale, scale, 1);
        return root;
    }
}

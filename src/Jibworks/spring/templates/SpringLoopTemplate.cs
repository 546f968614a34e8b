using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Spring.Templates;

/// <summary>A spring's end eye: the loop sprite, pivot at the eye, neck pointing down toward the coil.</summary>
public static class SpringLoopTemplate
{
    public static readonly Prefab<SpringLoopView> Prefab = new("SpringLoop", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("SpringLoop");
        root.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteRegistry.Shared.Get("Spring_Loop"),
            SortingLayerName = SpringTemplates.SpringSortingLayer,
            SortingOrder = 1,
        });
        root.AddComponent(new SpringLoopView());
        return root;
    }
}

using Jibworks.Cameras;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Core.Config;

namespace Jibworks.Spring.Templates;

/// <summary>The teal diamond on a vertex where a spring may end, with a tap area a little larger than it looks.</summary>
public static class SpringInteractionPointTemplate
{
    public static readonly Prefab<SpringInteractionPointView> Prefab = new("SpringInteractionPoint", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("SpringInteractionPoint") { Layer = GameLayers.Ui };
        var sr = root.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteRegistry.Shared.Get("Marker_SpringCreator"),
            SortingLayerName = GameSortingLayers.Foreground,
        });
        root.AddComponent(new CircleCollider2D { Radius = 0.25f, IsTrigger = true });
        // Above the part's own tap area, so the marker's turn comes after the part has stood aside.
        root.AddComponent(new MouseUpView { Priority = 1 });
        root.AddComponent(new SpringInteractionPointView { AllSprites = new[] { sr } });
        return root;
    }
}

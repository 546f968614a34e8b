using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Spring.Templates;

/// <summary>
/// The coil of a spring being laid: in the teal of the creator's markers and above the parts and the laid springs,
/// so it reads as a plan and not as one of the springs already there.
/// </summary>
public static class SpringPreviewTemplate
{
    public static readonly Prefab<SpringPreviewView> Prefab = new("SpringPreview", Build);

    private static readonly Color PlanColor = Color.FromHex("#8ae6ea");

    private static SceneObject Build()
    {
        var root = new SceneObject("SpringPreview");
        root.AddComponent(new LineRenderer
        {
            StartColor = PlanColor,
            EndColor = PlanColor,
            StartWidth = 1f,
            EndWidth = 1f,
            TextureMode = LineTextureMode.Tile,
            SortingLayerName = SpringTemplates.SpringSortingLayer,
            SortingOrder = 5,
        });
        root.AddComponent(new SpringPreviewView());
        return root;
    }
}

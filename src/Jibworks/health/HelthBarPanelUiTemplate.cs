/*
 * Builds the bar's object tree in code and hands its slider to the panel through Author, which
 * must come before Construct because that writes the slider's value at once.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Health;

/// <summary>The health bar: a thin slider on a world canvas, about half a cell wide.</summary>
public static class HelthBarPanelUiTemplate
{
    public static readonly Prefab<HelthBarPanelUi> Prefab = new("HelthBarPanelUi", Build);

    private static SceneObject Build()
    {
        var root = UiKit.TemplateRoot("HelthBarPanelUi", new Vector2(0.5f), Vector2.Zero, new Vector2(80, 18));
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.World;
        // Scales pixels to world units: 80 by 18 pixels become 0.6 by 0.135.
        canvas.WorldUnitsPerPixel = 0.0075f;
        var bar = UiKit.Bar(root.Transform, "HpSlider", new Vector2(0.5f), Vector2.Zero, new Vector2(80, 18));
        bar.Value = 1f;
        root.SceneObject.AddComponent<HelthBarPanelUi>().Author(bar);
        return root.SceneObject;
    }
}

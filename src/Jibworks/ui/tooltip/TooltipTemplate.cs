using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Ui.Tooltip;

/// <summary>The tooltip: a small slate label as wide and tall as its text, that never takes the pointer.</summary>
public static class TooltipTemplate
{
    public static Prefab<TooltipView> Create() => new("Tooltip", Build);

    private static SceneObject Build()
    {
        // The root spans the canvas and keeps counting while the label itself is hidden.
        var root = UiKit.TemplateRoot("Tooltip", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var body = UiKit.Rect(root.Transform, "TooltipBody", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(120, 40));
        var frame = UiKit.Fill(body.Transform, "Frame");
        UiKit.Image(frame, "Ui_Panel").RaycastTarget = false;
        frame.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var column = body.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The panel's rim takes a few pixels of each side: the text stands well inside it.
        column.Padding = new Padding(20, 14, 20, 14);
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        var fit = body.SceneObject.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        fit.VerticalFit = FitMode.PreferredSize;
        var text = UiKit.Label(body.Transform, "TooltipTxt", "", 18, UiKit.TextLight, TextAnchor.MiddleLeft,
            new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(100, 24), bold: true);
        root.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var view = root.SceneObject.AddComponent<TooltipView>();
        view.Author(body, text);
        body.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}

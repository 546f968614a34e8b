using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Ui.Templates;

/// <summary>
/// The flying prompt: a small world-space panel standing on its point (pivot at the bottom centre), with the message,
/// an optional action button and a close button. The panel's height follows its contents, so it shrinks when the
/// action button is taken out.
/// </summary>
internal static class FlyingPromptTemplate
{
    public const float Width = 380;

    /// <summary>100 reference pixels to a grid cell: the prompt reads like the interface at the default zoom.</summary>
    public const float WorldUnitsPerPixel = 0.01f;

    public static SceneObject Build()
    {
        var root = UiKit.TemplateRoot("FlyingPrompt", new Vector2(0.5f), Vector2.Zero, new Vector2(Width, 120));
        root.Pivot = new Vector2(0.5f, 0);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.World;
        canvas.WorldUnitsPerPixel = WorldUnitsPerPixel;
        UiKit.Image(root, "Ui_Panel");

        var column = root.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(26, 50, 22, 24);
        column.Spacing = 12;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        root.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var msg = UiKit.Label(root.Transform, "MsgTxt", string.Empty, 22, UiKit.TextLight, TextAnchor.MiddleLeft,
            new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(Width - 76, 30), bold: true);
        msg.Wrap = true;

        // The button sits in a holder of its own: a prompt without an action removes the holder, not the prompt.
        var holder = UiKit.Rect(root.Transform, "ActionBtnHolder", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f),
            Vector2.Zero, new Vector2(Width - 76, 60));
        holder.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 60;
        var action = UiKit.TextButton(holder.Transform, "ActionBtn", "OK", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 60));
        var actionLabel = action.SceneObject.Find("Label")!.GetComponent<Text>()!;

        var close = UiKit.IconButton(root.Transform, "CloseBtn", "Icon_Close", new Vector2(1, 1), new Vector2(-10, -10), 44);
        close.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        var view = root.SceneObject.AddComponent<FlyingPromptView>();
        view.Author(msg, close, action, actionLabel);
        return root.SceneObject;
    }
}

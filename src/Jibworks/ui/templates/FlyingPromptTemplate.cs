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

    /// <summary>
    /// The default zoom shows 14 cells over 720 pixels, about 0.02 cells a pixel: at that zoom the prompt reads at the
    /// interface's own size, and it grows and shrinks with the world when the camera zooms.
    /// </summary>
    public const float WorldUnitsPerPixel = 0.02f;

    public static SceneObject Build()
    {
        var root = UiKit.TemplateRoot("FlyingPrompt", new Vector2(0.5f), Vector2.Zero, new Vector2(Width, 120));
        root.Pivot = new Vector2(0.5f, 0);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.World;
        canvas.WorldUnitsPerPixel = WorldUnitsPerPixel;
        // The frame is a child outside the layout: on the root its sprite's own height would be the least the
        // panel could shrink to.
        var frame = UiKit.Fill(root.Transform, "Frame");
        UiKit.Image(frame, "Ui_Panel");
        frame.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;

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

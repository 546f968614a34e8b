using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Ui.Templates;

/// <summary>
/// The message panel at the top of the screen. Its width is fixed and its height follows the text, so the longest
/// tutorial line wraps onto more lines instead of shrinking to an unreadable size.
/// </summary>
public static class MsgPanelTemplate
{
    public const float Width = 680;
    public const float MinHeight = 64;
    public const float TopMargin = 18;

    /// <summary>The narrowest a message gets where controls leave little room.</summary>
    public const float MinWidth = 360;

    /// <summary>The height of a three-line message, the longest the game sends: kept free for messages.</summary>
    public const float ReservedHeight = 126;

    public static SceneObject Build()
    {
        var root = UiKit.TemplateRoot("MsgPanel", new Vector2(0.5f, 1f), new Vector2(0, -TopMargin), new Vector2(Width, MinHeight));
        UiKit.Image(root, "Ui_MessagePanel");
        // The sprite's orange accent runs down the left edge: the text starts clear of it.
        var column = root.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(42, 30, 16, 17);
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildAlignment = TextAnchor.MiddleLeft;
        root.SceneObject.AddComponent<LayoutElement>().MinHeight = MinHeight;
        root.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var text = UiKit.Label(root.Transform, "MsgTxt", string.Empty, 22, UiKit.TextLight, TextAnchor.MiddleLeft,
            new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(Width - 72, 30), bold: true);
        text.Wrap = true;

        var button = root.SceneObject.AddComponent<Button>();
        button.Transition = SelectableTransition.None;
        var view = root.SceneObject.AddComponent<MsgPanelView>();
        view.Author(text, button);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}

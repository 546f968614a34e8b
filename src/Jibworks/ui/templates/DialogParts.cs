using System.Numerics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Ui.Templates;

/// <summary>The pieces of a dialog built by <see cref="UiTemplates.Dialog"/>, for the dialog's own template to fill.</summary>
public sealed class DialogParts
{
    public const float ButtonHeight = 68;

    public DialogParts(RectTransform root, Text title, RectTransform body, RectTransform buttons, Button? closeBtn)
    {
        Root = root;
        Title = title;
        Body = body;
        Buttons = buttons;
        CloseBtn = closeBtn;
    }

    public RectTransform Root { get; }

    public Text Title { get; }

    /// <summary>The area between the title and the button row.</summary>
    public RectTransform Body { get; }

    /// <summary>A centred row along the bottom; buttons keep their own widths.</summary>
    public RectTransform Buttons { get; }

    /// <summary>The round close button in the top-right corner, when the dialog has one.</summary>
    public Button? CloseBtn { get; }

    /// <summary>A button at the end of the bottom row.</summary>
    public Button AddButton(string name, string label, float width = 220, string? icon = null) =>
        UiKit.TextButton(Buttons.Transform, name, label, new Vector2(0.5f), Vector2.Zero, new Vector2(width, ButtonHeight), icon);

    /// <summary>A line of body text, for dialogs that explain something.</summary>
    public Text AddBodyText(string name, string text, float size = 24) =>
        UiKit.FillLabel(Body.Transform, name, text, size, UiKit.TextLight, TextAnchor.UpperCenter);
}

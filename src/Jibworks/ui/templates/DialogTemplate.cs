/*
 * Assembles a dialog's common skeleton as children of one template root: shade, frame, title,
 * rule, button row, body and an optional close button. Creation order is drawing order, so later
 * pieces lie over earlier ones. The pieces return in a DialogParts, through which the dialog's own
 * template fills the body and adds buttons.
 */
using System.Numerics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Ui.Templates;

/// <summary>Builds the frame every dialog of the game shares, so they all read as one family.</summary>
internal static class DialogTemplate
{
    // The frame's rim and header rail take this much of the panel; content stays inside it.
    private const float Rim = 34;
    private const float TitleHeight = 64;
    /// <summary>
    /// Gap under the button row; the body's bottom inset builds on it too, so raising it lifts
    /// both.
    /// </summary>
    private const float ButtonsBottom = 34;

    private static readonly Color ShadeColor = new(0.05f, 0.06f, 0.08f, 0.6f);

    public static DialogParts Build(string name, string title, Vector2 size, bool closeButton)
    {
        var root = UiKit.TemplateRoot(name, new Vector2(0.5f), Vector2.Zero, size);
        // The shade comes first so the frame and everything on it draw over it.
        var shadeRt = UiKit.Anchored(root.Transform, "Shade", new Vector2(0.5f), Vector2.Zero, new Vector2(1280, 720));
        var shade = UiKit.Image(shadeRt, null, ShadeColor);
        // DialogShade gets the full alpha separately, as well as the image that already carries
        // it.
        shadeRt.SceneObject.AddComponent<DialogShade>().Author(root, shade, ShadeColor.A);
        UiKit.Image(UiKit.Fill(root.Transform, "Frame"), "Ui_Dialog");

        // The width leaves 94 units free on each side, which keeps a long title out of the close
        // button's corner.
        var titleTxt = UiKit.Label(root.Transform, "TitleTxt", title, 34, UiKit.Accent, TextAnchor.MiddleCenter,
            new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -Rim - TitleHeight * 0.5f + 4), new Vector2(-2 * Rim - 120, TitleHeight),
            bold: true);
        titleTxt.BestFit = true;
        titleTxt.MinSize = 20;
        titleTxt.MaxSize = 34;

        var rule = UiKit.Rect(root.Transform, "TitleRule", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            new Vector2(0, -Rim - TitleHeight + 2), new Vector2(-2 * Rim - 20, 4));
        // Purely decorative, so it must not catch taps.
        UiKit.Image(rule, null, UiKit.TextLight.WithAlpha(0.12f)).RaycastTarget = false;

        var buttons = UiKit.Rect(root.Transform, "Buttons", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0),
            new Vector2(0, ButtonsBottom), new Vector2(-2 * Rim, DialogParts.ButtonHeight + 8));
        var row = buttons.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24;
        row.ChildAlignment = TextAnchor.MiddleCenter;

        var body = UiKit.Rect(root.Transform, "Body", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // Insets are 48 at the sides, 130 at the bottom and 116 at the top, so a 790 by 470 dialog
        // keeps a body of 694 by 224. The button row ends at 110, 20 below the body.
        body.Stretch(Rim + 14, ButtonsBottom + DialogParts.ButtonHeight + 28, Rim + 14, Rim + TitleHeight + 18);

        // Stays null when no close button is asked for, and callers receive that null in CloseBtn.
        Button? close = null;
        if (closeButton)
            close = UiKit.IconButton(root.Transform, "CloseBtn", "Icon_Close", new Vector2(1, 1), new Vector2(-24, -28), 60);

        return new DialogParts(root, titleTxt, body, buttons, close);
    }
}

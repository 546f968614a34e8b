using System.Numerics;
using Jibworks.Controls;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Ui.Templates;

/// <summary>
/// The controls screen: every action with its place on the pad and its two keys as key caps (named
/// "Key_&lt;Action&gt;_0" and "_1"), a line that tells what is going on, and buttons to reset and to close. Two
/// columns, so it fits the smallest canvas the interface scale allows.
/// </summary>
internal static class ControlsDlgTemplate
{
    public static readonly Vector2 Size = new(790, 470);

    private const float HintHeight = 30;
    private const float RowHeight = 38;
    private const float ColumnGap = 24;
    private const float KeyWidth = 70;

    private static readonly Color PadColor = UiKit.TextLight.WithAlpha(0.55f);

    public static SceneObject Build()
    {
        var dlg = UiTemplates.Dialog("ControlsDlg", "Controls", Size);
        var body = dlg.Body.Transform;
        var hint = UiKit.Label(body, "HintTxt", ControlsDlg.IdleHint, 17, UiKit.TextLight, TextAnchor.MiddleCenter,
            new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -HintHeight * 0.5f), new Vector2(0, HintHeight));
        hint.BestFit = true;
        hint.MinSize = 12;
        hint.MaxSize = 17;

        var actions = ControlsDefaults.Actions;
        int leftRows = (actions.Length + 1) / 2;
        var keys = new Button[actions.Length, ControlsModel.Slots];
        var keyTexts = new Text[actions.Length, ControlsModel.Slots];
        for (int i = 0; i < actions.Length; i++)
        {
            int column = i < leftRows ? 0 : 1, row = column == 0 ? i : i - leftRows;
            // Half the body each, less half the gap on the inner side.
            float inner = ColumnGap * 0.5f;
            var rt = UiKit.Rect(body, "Row_" + actions[i], new Vector2(column * 0.5f, 1), new Vector2(column * 0.5f + 0.5f, 1),
                new Vector2(0.5f, 1), new Vector2(column == 0 ? -inner * 0.5f : inner * 0.5f, -HintHeight - 4 - row * RowHeight),
                new Vector2(-inner, RowHeight));
            var name = UiKit.Label(rt.Transform, "Label", ControlLabels.Of(actions[i]), 18, UiKit.TextLight, TextAnchor.MiddleLeft,
                Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, bold: true);
            name.RectTransform.Stretch(8, 0, 2 * KeyWidth + 60, 0);
            var pad = UiKit.Label(rt.Transform, "Pad", ControlLabels.PadOf(actions[i]), 14, PadColor, TextAnchor.MiddleRight,
                new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-2 * KeyWidth - 12 - 28, 0), new Vector2(56, 30));
            pad.RectTransform.Pivot = new Vector2(0.5f);
            for (int slot = 0; slot < ControlsModel.Slots; slot++)
            {
                float right = -(ControlsModel.Slots - 1 - slot) * (KeyWidth + 6);
                (keys[i, slot], keyTexts[i, slot]) = KeyCap(rt.Transform, $"Key_{actions[i]}_{slot}", new Vector2(right, 0));
            }
        }

        var reset = dlg.AddButton("ResetControlsBtn", "Reset to defaults", 290, "Icon_Rotate");
        var done = dlg.AddButton("DoneBtn", "Done", 200, "Icon_Check");

        var view = dlg.Root.SceneObject.AddComponent<ControlsDlg>();
        view.AuthorDialog(isOpened: false, hideBtn: dlg.CloseBtn);
        view.Author(keys, keyTexts, hint, reset);
        done.OnClick += () => view.Hide(false);
        return dlg.Root.SceneObject;
    }

    /// <summary>A key cap: the inset slot with the key's name; it turns yellow while it waits for a key.</summary>
    private static (Button, Text) KeyCap(Transform row, string name, Vector2 rightEdge)
    {
        var rt = UiKit.Anchored(row, name, new Vector2(1, 0.5f), rightEdge, new Vector2(KeyWidth, RowHeight - 4));
        var image = UiKit.Image(rt, "Ui_ListEntry");
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColorTint;
        var text = UiKit.FillLabel(rt.Transform, "Label", "", 16, UiKit.TextLight, bold: true, inset: 4);
        text.BestFit = true;
        text.MinSize = 10;
        text.MaxSize = 16;
        return (button, text);
    }
}

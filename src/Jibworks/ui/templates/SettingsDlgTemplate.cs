using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Ui.Templates;

/// <summary>The settings dialog: one row with the sound switch, and a button to close it.</summary>
internal static class SettingsDlgTemplate
{
    public static SceneObject Build()
    {
        var dlg = UiTemplates.Dialog("SettingsDlg", "Settings", new Vector2(560, 330));

        var row = UiKit.Rect(dlg.Body.Transform, "SoundRow", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            new Vector2(0, 4), new Vector2(0, 84));
        UiKit.Image(row, "Ui_ListEntry").RaycastTarget = false;
        var icon = UiKit.Rect(row.Transform, "SoundIcon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f),
            new Vector2(22, 0), new Vector2(48, 48));
        var iconImg = UiKit.Image(icon, "Icon_SoundOn", sliced: false);
        iconImg.RaycastTarget = false;
        var label = UiKit.Label(row.Transform, "SoundLabel", "Sound", 28, UiKit.TextLight, TextAnchor.MiddleLeft,
            Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, bold: true);
        label.RectTransform.Stretch(88, 0, 130, 0);
        var toggle = UiKit.Switch(row.Transform, "SoundTgl", new Vector2(1, 0.5f), new Vector2(-20, 0));

        var done = dlg.AddButton("DoneBtn", "Done", 220, "Icon_Check");

        var view = dlg.Root.SceneObject.AddComponent<SettingsDlg>();
        view.AuthorDialog(isOpened: false, hideBtn: dlg.CloseBtn);
        view.Author(toggle, iconImg);
        done.OnClick += () => view.Hide(false);
        return dlg.Root.SceneObject;
    }
}

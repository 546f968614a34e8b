using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;
using Jibworks.Ui.Layout;
using Jibworks.Ui.Templates;
using Jibworks.Ui.Tooltip;

namespace Jibworks.Manufacture.Library.Ui;

/// <summary>
/// The Builds panel, over the parts list at the right edge, clear of the controls above it (the crane stays in view
/// while builds are swapped):
/// a name box with Save as, the kept builds with their worth, Load, Rename and Delete for the one picked, and
/// the share code's Copy and Paste. Also the Builds button under the parts list and the dialog that asks before
/// a build is deleted.
/// </summary>
public static class BuildLibraryPanelTemplate
{
    public const int VisibleRows = 5;

    private const float Width = 432;
    // Below the ropes and springs panel as well as the balance: on a 4:3 screen the panel reaches under both.
    private const float Top = 140, Bottom = 96, Right = 14;
    private const float Rim = 20;
    private const float RowHeight = 40, RowGap = 4;
    private const float ButtonHeight = 50;

    public static Prefab<BuildLibraryPanel> Panel() => new("BuildLibraryPanel", BuildPanel);

    public static Prefab<DeleteBuildDlg> DeleteDlg() => new("DeleteBuildDlg", BuildDeleteDlg);

    /// <summary>The Builds button at the bottom right, under the parts list, as wide as a storage button and a half.</summary>
    public static Button Button(Transform hud)
    {
        var button = UiKit.TextButton(hud, "LibraryBtn", "Builds", new Vector2(1, 0), Vector2.Zero, new Vector2(180, 56), "Icon_Builds");
        var rt = button.SceneObject.GetComponent<RectTransform>()!;
        rt.Pivot = new Vector2(1, 0);
        rt.AnchoredPosition = new Vector2(-Right, 18);
        button.SceneObject.AddComponent<BuildLibraryBtn>();
        button.SceneObject.AddComponent<ScreenControl>();
        button.SceneObject.AddComponent<TooltipTrigger>().Author("Kept builds and share codes");
        return button;
    }

    private static SceneObject BuildPanel()
    {
        var root = UiKit.TemplateRoot("BuildLibraryPanel", new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        root.SetAnchors(new Vector2(1, 0), new Vector2(1, 1));
        root.Pivot = new Vector2(1, 0.5f);
        root.SizeDelta = new Vector2(Width, -(Top + Bottom));
        root.AnchoredPosition = new Vector2(-Right, (Bottom - Top) * 0.5f);
        UiKit.Image(root, "Ui_Panel");
        root.SceneObject.AddComponent<ScreenControl>();

        var body = UiKit.Fill(root.Transform, "Body", Rim);
        float y = 0;
        RectTransform Strip(string name, float height)
        {
            var strip = UiKit.Rect(body.Transform, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -y), new Vector2(0, height));
            y += height + 8;
            return strip;
        }

        var heading = Strip("Heading", 40);
        UiKit.Image(heading, "Ui_Heading").RaycastTarget = false;
        UiKit.Label(heading.Transform, "TitleTxt", "Builds", 26, UiKit.TextLight, TextAnchor.MiddleLeft, Vector2.Zero, Vector2.One,
            new Vector2(8, 2), new Vector2(-32, 0), bold: true);
        var close = UiKit.IconButton(heading.Transform, "LibraryCloseBtn", "Icon_Close", new Vector2(1, 0.5f), new Vector2(-20, 0), 44);

        var nameRow = Strip("NameRow", ButtonHeight);
        var field = UiKit.TextField(nameRow.Transform, "LibraryNameField", new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero, fontSize: 22);
        var fieldRt = field.SceneObject.GetComponent<RectTransform>()!;
        fieldRt.SetAnchors(Vector2.Zero, Vector2.One);
        fieldRt.Pivot = new Vector2(0, 0.5f);
        fieldRt.Stretch(0, 0, 140, 0);
        field.MaxLength = BuildLibraryModel.MaxNameLength;
        // The name a build gets when none is typed stands dim in the empty box, typing or not (the field's own
        // placeholder goes while it is typed into); a little right of the caret.
        var hint = field.SceneObject.Find("Placeholder")!.GetComponent<Text>()!;
        field.Placeholder = null;
        hint.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(8, 0);
        var saveAs = RowButton(nameRow, "LibrarySaveAsBtn", "Save as", 1, 128);

        var listHeight = VisibleRows * (RowHeight + RowGap) - RowGap;
        var list = Strip("Slots", listHeight);
        var rows = new BuildLibraryRow[VisibleRows];
        for (int i = 0; i < VisibleRows; i++) rows[i] = Row(list, i);
        var emptyTxt = UiKit.FillLabel(list.Transform, "EmptyTxt", "No builds kept yet.\nName the crane on the grid and press Save as.", 20,
            UiKit.TextLight.WithAlpha(0.7f), TextAnchor.MiddleCenter, inset: 12);
        emptyTxt.Wrap = true;
        var up = Arrow(list, "LibraryUpBtn", 1, -90);
        var down = Arrow(list, "LibraryDownBtn", 0, 90);

        var actions = Strip("Actions", ButtonHeight);
        var load = ThirdButton(actions, "LibraryLoadBtn", "Load", 0, "Icon_Play");
        var rename = ThirdButton(actions, "LibraryRenameBtn", "Rename", 1, null);
        var delete = ThirdButton(actions, "LibraryDeleteBtn", "Delete", 2, "Icon_Remove");

        var share = Strip("Share", ButtonHeight);
        var copy = HalfButton(share, "LibraryCopyCodeBtn", "Copy code", 0, "Icon_Share");
        var paste = HalfButton(share, "LibraryPasteCodeBtn", "Paste code", 1, "Icon_Paste");
        copy.SceneObject.AddComponent<TooltipTrigger>().Author("Copy the crane on the grid as a share code");
        paste.SceneObject.AddComponent<TooltipTrigger>().Author("Build the crane of a copied share code");

        // The pad starts on Save as: the name box takes the keyboard, not the pad.
        root.SceneObject.AddComponent<FocusScope>().Default = saveAs;
        var view = root.SceneObject.AddComponent<BuildLibraryPanel>();
        view.AuthorDialog(isOpened: false, hideBtn: close);
        view.Author(new BuildLibraryPanel.Parts(field, hint, saveAs, rows, emptyTxt, up, down, load, rename, delete, copy, paste));
        return root.SceneObject;
    }

    private static BuildLibraryRow Row(RectTransform list, int index)
    {
        var rt = UiKit.Rect(list.Transform, $"LibrarySlot{index}", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1),
            new Vector2(0, -index * (RowHeight + RowGap)), new Vector2(-52, RowHeight));
        var image = UiKit.Image(rt, "Ui_ListEntry");
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var name = UiKit.Label(rt.Transform, "NameTxt", "", 20, UiKit.TextLight, TextAnchor.MiddleLeft, Vector2.Zero, Vector2.One,
            new Vector2(-40, 1), new Vector2(-112, 0), bold: true);
        name.BestFit = true;
        name.MinSize = 13;
        name.MaxSize = 20;
        var worth = UiKit.Label(rt.Transform, "WorthTxt", "", 19, UiKit.Accent, TextAnchor.MiddleRight, Vector2.Zero, Vector2.One,
            new Vector2(-12, 1), new Vector2(-24, 0), bold: true);
        return new BuildLibraryRow(rt.SceneObject, button, image, name, worth);
    }

    /// <summary>A page arrow at the list's right edge: the back arrow turned to point up or down.</summary>
    private static Button Arrow(RectTransform list, string name, float anchorY, float turn)
    {
        var rt = UiKit.Anchored(list.Transform, name, new Vector2(1, anchorY), new Vector2(-22, anchorY > 0 ? -22 : 22), new Vector2(40));
        // Turned about its centre, not the corner it is anchored by.
        rt.Pivot = new Vector2(0.5f);
        rt.LocalEulerAngles = new Vector3(0, 0, turn);
        var image = UiKit.Image(rt, "Icon_Back", sliced: false);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    private static Button RowButton(RectTransform row, string name, string label, float anchorX, float width)
    {
        var button = UiKit.TextButton(row.Transform, name, label, new Vector2(anchorX, 0.5f), Vector2.Zero, new Vector2(width, ButtonHeight));
        button.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(anchorX, 0.5f);
        return button;
    }

    private static Button ThirdButton(RectTransform row, string name, string label, int index, string? icon) =>
        Share(row, name, label, index, 3, icon);

    private static Button HalfButton(RectTransform row, string name, string label, int index, string? icon) =>
        Share(row, name, label, index, 2, icon);

    /// <summary>One of <paramref name="of"/> buttons sharing a row evenly, 8 pixels apart.</summary>
    private static Button Share(RectTransform row, string name, string label, int index, int of, string? icon)
    {
        float inner = Width - 2 * Rim;
        float width = (inner - 8 * (of - 1)) / of;
        var button = UiKit.TextButton(row.Transform, name, label, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(width, ButtonHeight), icon);
        var rt = button.SceneObject.GetComponent<RectTransform>()!;
        rt.Pivot = new Vector2(0, 0.5f);
        rt.AnchoredPosition = new Vector2(index * (width + 8), 0);
        return button;
    }

    private static SceneObject BuildDeleteDlg()
    {
        var dlg = UiTemplates.Dialog("DeleteBuildDlg", "Delete", new Vector2(560, 300));
        var text = dlg.AddBodyText("QuestionTxt", "", 24);
        text.Wrap = true;
        var back = dlg.AddButton("DeleteBuildBackBtn", "Back", 200, "Icon_Back");
        var confirm = dlg.AddButton("DeleteBuildConfirmBtn", "Delete", 200, "Icon_Remove");
        var view = dlg.Root.SceneObject.AddComponent<DeleteBuildDlg>();
        view.AuthorDialog(isOpened: false, hideBtn: dlg.CloseBtn);
        view.Author(text, confirm, back);
        return dlg.Root.SceneObject;
    }
}

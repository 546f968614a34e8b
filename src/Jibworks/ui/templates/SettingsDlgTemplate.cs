/*
 * Builds the settings dialog's object tree and hands its controls to a SettingsDlg component; no
 * setting is read or changed here. Build takes the shared dialog frame, splits its body with
 * Column, and stacks lines in each half with Row, or with SliderRow where a slider needs a value
 * text. Positions come from the index passed to these helpers, not from a layout group. The view
 * is added last, once the controls it must be given exist.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Ui.Templates;

/// <summary>
/// The settings dialog: sound on the left (the switch, master and effects volume), the window on the right (full
/// screen, window size, interface scale, vertical sync), and buttons for the controls screen and to close. Sized to
/// fit the smallest canvas the interface scale allows.
/// </summary>
internal static class SettingsDlgTemplate
{
    public static readonly Vector2 Size = new(780, 470);

    /// <summary>
    /// Column and Row share these sizes: a column of four rows needs 30 + 4 + 4 × 48 = 226 units of
    /// body height.
    /// </summary>
    private const float HeaderHeight = 30;
    private const float RowHeight = 48;
    private const float ColumnGap = 28;

    public static SceneObject Build()
    {
        var dlg = UiTemplates.Dialog("SettingsDlg", "Settings", Size);
        var body = dlg.Body.Transform;
        var left = Column(body, "SoundColumn", "Sound", 0);
        var right = Column(body, "DisplayColumn", "Display", 1);

        // The last argument is the row's slot from the top. Slots must differ within a column,
        // since two rows with the same index would be drawn over each other.
        var sound = Row(left, "SoundRow", "Sound", 0);
        // Anchored and pivoted at the row's left middle, the icon covers x from 72 to 104, so a
        // longer label than "Sound" could run into it.
        var icon = UiKit.Rect(sound, "SoundIcon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f),
            new Vector2(72, 0), new Vector2(32, 32));
        var iconImg = UiKit.Image(icon, "Icon_SoundOn", sliced: false);
        // The picture is only an indicator, so it lets the pointer through to whatever lies behind
        // it.
        iconImg.RaycastTarget = false;
        var soundTgl = UiKit.Switch(sound, "SoundTgl", new Vector2(1, 0.5f), new Vector2(-10, 0));
        var (master, masterTxt) = SliderRow(left, "MasterVolume", "Master", 1);
        var (effects, effectsTxt) = SliderRow(left, "EffectsVolume", "Effects", 2);

        var full = Row(right, "FullScreenRow", "Full screen", 0);
        var fullTgl = UiKit.Switch(full, "FullScreenTgl", new Vector2(1, 0.5f), new Vector2(-10, 0));
        var window = Row(right, "WindowSizeRow", "Window", 1);
        var prev = UiKit.IconButton(window, "WindowSmallerBtn", "Icon_ArrowLeft", new Vector2(1, 0.5f), new Vector2(-170, 0), 40);
        var sizeTxt = UiKit.Label(window, "WindowSizeTxt", "1280 × 720", 19, UiKit.TextLight, TextAnchor.MiddleCenter,
            new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-108, 0), new Vector2(116, 36), bold: true);
        var next = UiKit.IconButton(window, "WindowLargerBtn", "Icon_ArrowRight", new Vector2(1, 0.5f), new Vector2(-6, 0), 40);
        var (scale, scaleTxt) = SliderRow(right, "InterfaceScale", "Interface", 2);
        var vsync = Row(right, "VSyncRow", "Vertical sync", 3);
        var vsyncTgl = UiKit.Switch(vsync, "VSyncTgl", new Vector2(1, 0.5f), new Vector2(-10, 0));

        var controls = dlg.AddButton("ControlsBtn", "Controls", 230, "Icon_Controls");
        var done = dlg.AddButton("DoneBtn", "Done", 200, "Icon_Check");

        var view = dlg.Root.SceneObject.AddComponent<SettingsDlg>();
        view.AuthorDialog(isOpened: false, hideBtn: dlg.CloseBtn);
        // The parts are passed by name because the three switches share one type, as do the three
        // sliders: two swapped in a positional list would still compile.
        view.Author(new SettingsDlg.Parts
        {
            SoundTgl = soundTgl, SoundIcon = iconImg,
            MasterVolume = master, MasterVolumeTxt = masterTxt, EffectsVolume = effects, EffectsVolumeTxt = effectsTxt,
            FullScreenTgl = fullTgl, WindowSmallerBtn = prev, WindowLargerBtn = next, WindowSizeTxt = sizeTxt,
            InterfaceScale = scale, InterfaceScaleTxt = scaleTxt, VSyncTgl = vsyncTgl, ControlsBtn = controls,
        });
        // Done is not among the parts given to the view, so its click is wired here. The lambda
        // holds this build's own view, so each dialog built closes itself.
        done.OnClick += () => view.Hide(false);
        return dlg.Root.SceneObject;
    }

    /// <summary>A half of the body with its heading plate.</summary>
    private static Transform Column(Transform body, string name, string title, int index)
    {
        // Each column takes half the body, less half the gap on its inner side.
        float inner = ColumnGap * 0.5f;
        // The size is relative to the anchored half, so -14 narrows it by 14, and the shift of 7
        // moves it outwards to keep the outer edge on the body's edge. In a body 700 wide the left
        // column runs from 0 to 336 and the right from 364 to 700, leaving the full gap of 28.
        var col = UiKit.Rect(body, name, new Vector2(index * 0.5f, 0), new Vector2(index * 0.5f + 0.5f, 1), new Vector2(0.5f),
            new Vector2(index == 0 ? -inner * 0.5f : inner * 0.5f, 0), new Vector2(-inner, 0));
        var heading = UiKit.Rect(col.Transform, "Heading", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            Vector2.Zero, new Vector2(0, HeaderHeight));
        UiKit.Image(heading, "Ui_Heading").RaycastTarget = false;
        UiKit.Label(heading.Transform, "Title", title, 19, UiKit.TextLight, TextAnchor.MiddleLeft, Vector2.Zero, Vector2.One,
            new Vector2(8, 1), new Vector2(-32, 0), bold: true);
        return col.Transform;
    }

    /// <summary>One row of a column: its label on the left, the control laid on its right by the caller.</summary>
    private static Transform Row(Transform column, string name, string label, int index)
    {
        // Hung from the column's top with a top pivot, so y is the row's upper edge: 4 units below
        // the heading, then one row height per index. Index 0 starts at -34 and index 3 at -178.
        var row = UiKit.Rect(column, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            new Vector2(0, -HeaderHeight - 4 - index * RowHeight), new Vector2(0, RowHeight));
        var text = UiKit.Label(row.Transform, "Label", label, 20, UiKit.TextLight, TextAnchor.MiddleLeft, Vector2.Zero, Vector2.One,
            Vector2.Zero, Vector2.Zero);
        text.RectTransform.Stretch(10, 0, 100, 0);
        return row.Transform;
    }

    /// <summary>
    /// The name is the stem for three objects: "MasterVolume" gives the row MasterVolumeRow, the
    /// slider MasterVolume and the text MasterVolumeTxt.
    /// </summary>
    private static (Slider Slider, Text Value) SliderRow(Transform column, string name, string label, int index)
    {
        var row = Row(column, name + "Row", label, index);
        var slider = UiKit.ValueSlider(row, name, new Vector2(1, 0.5f), new Vector2(-70, 0), new Vector2(160, 44));
        var value = UiKit.Label(row, name + "Txt", "100 %", 19, UiKit.Accent, TextAnchor.MiddleRight,
            new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(60, 36), bold: true);
        return (slider, value);
    }
}

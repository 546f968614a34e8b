using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Sfx;

namespace Jibworks.Ui.Kit;

/// <summary>
/// Builds interface pieces in code with the game's skin: the panels, buttons and labels of every screen are made
/// through here so they share one look. Sizes are in reference pixels of a 1280×720 screen.
/// </summary>
public static class UiKit
{
    public static readonly Color TextLight = Color.FromHex("#f4efe2");
    public static readonly Color TextDark = Color.FromHex("#2a2d33");
    public static readonly Color Accent = Color.FromHex("#f2b233");

    /// <summary>The scene's main canvas, scaled from 1280×720 by the window.</summary>
    public static Canvas MainCanvas(Scene scene, string name = "MainCanvas")
    {
        var obj = scene.Create(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = 1f;
        scene.Ui.Focus.IndicatorFactory = FocusFrame;
        return canvas;
    }

    /// <summary>The teal frame the gamepad's focus draws around a control, made under it and stretched over it.</summary>
    public static RectTransform FocusFrame(Transform control)
    {
        var rt = Fill(control, "FocusFrame");
        Image(rt, "Ui_Focus").RaycastTarget = false;
        // A control that lays out its own children (a list entry) must not give the frame a place among them.
        rt.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return rt;
    }

    /// <summary>A rectangle under <paramref name="parent"/>; works on detached template trees too.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var obj = new SceneObject(name, parent);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = anchoredPosition;
        rt.SizeDelta = sizeDelta;
        return rt;
    }

    /// <summary>A rectangle centred on a point of the parent given by one anchor.</summary>
    public static RectTransform Anchored(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Rect(parent, name, anchor, anchor, anchor, position, size);

    /// <summary>A rectangle filling its parent, inset by <paramref name="inset"/> pixels.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0)
    {
        var rt = Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * inset));
        return rt;
    }

    /// <summary>The root of a panel template: a detached object with a rectangle, ready for children.</summary>
    public static RectTransform TemplateRoot(string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Image(RectTransform rt, string? spriteName, Color? color = null, bool sliced = true)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        if (spriteName != null)
        {
            image.Sprite = SpriteRegistry.Shared.Get(spriteName);
            image.Type = sliced && image.Sprite is { Border.IsNone: false } ? ImageType.Sliced : ImageType.Simple;
        }
        image.Color = color ?? Color.White;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float size, Color color, TextAnchor alignment,
        Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 sizeDelta, bool bold = false)
    {
        var rt = Rect(parent, name, anchorMin, anchorMax, new Vector2(0.5f), position, sizeDelta);
        var label = rt.SceneObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text FillLabel(Transform parent, string name, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, float inset = 0) =>
        Label(parent, name, text, size, color, alignment, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * inset), bold);

    /// <summary>A skinned button with a text label (and an optional icon at its left).</summary>
    public static Button TextButton(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        string? icon = null)
    {
        var rt = Anchored(parent, name, anchor, position, size);
        var button = SkinButton(rt, "Ui_Button", "Ui_Button_Pressed", "Ui_Button_Disabled");
        float iconSpace = 0;
        if (icon != null)
        {
            float s = size.Y * 0.55f;
            var iconRt = Rect(rt.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f),
                new Vector2(size.Y * 0.3f, 2), new Vector2(s, s));
            Image(iconRt, icon, sliced: false).RaycastTarget = false;
            iconSpace = s + size.Y * 0.2f;
        }
        var text = Label(rt.Transform, "Label", label, MathF.Min(26, size.Y * 0.42f), TextDark, TextAnchor.MiddleCenter,
            Vector2.Zero, Vector2.One, new Vector2(iconSpace * 0.5f, 2), new Vector2(-iconSpace - 16, 0), bold: true);
        text.BestFit = true;
        text.MinSize = 12;
        text.MaxSize = text.FontSize;
        return button;
    }

    /// <summary>A round icon button (back, sound, pause).</summary>
    public static Button IconButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float size = 72)
    {
        var rt = Anchored(parent, name, anchor, position, new Vector2(size));
        var button = SkinButton(rt, "Ui_RoundButton", "Ui_RoundButton_Pressed", null);
        var iconRt = Rect(rt.Transform, "Icon", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 2), new Vector2(size * 0.5f));
        Image(iconRt, icon, sliced: false).RaycastTarget = false;
        return button;
    }

    private static Button SkinButton(RectTransform rt, string normal, string pressed, string? disabled)
    {
        var image = Image(rt, normal);
        var button = rt.SceneObject.AddComponent<Button>();
        rt.SceneObject.AddComponent<SoundBtn>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.SpriteSwap;
        button.PressedSprite = SpriteRegistry.Shared.Get(pressed);
        if (disabled != null) button.DisabledSprite = SpriteRegistry.Shared.Get(disabled);
        return button;
    }

    /// <summary>An on/off switch: the off track with the on picture laid over it while on.</summary>
    public static Toggle Switch(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var rt = Anchored(parent, name, anchor, position, new Vector2(88, 48));
        var off = Image(rt, "Ui_Toggle_Off", sliced: false);
        var onRt = Fill(rt.Transform, "On");
        var on = Image(onRt, "Ui_Toggle_On", sliced: false);
        on.RaycastTarget = false;
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        rt.SceneObject.AddComponent<SoundBtn>();
        toggle.TargetGraphic = off;
        toggle.Checkmark = on;
        return toggle;
    }

    /// <summary>
    /// An on-screen stick in the game's look: the ring (with a groove along its travel when it moves along one axis)
    /// centred in an area that takes the press (the ring's own square unless <paramref name="area"/> is larger) and
    /// the yellow knob. A floating stick's ring jumps to a
    /// press anywhere in the area. The objects are named <paramref name="name"/>, "Base" and "Handle".
    /// </summary>
    public static Joystick Joystick(Transform parent, string name, Vector2 anchor, Vector2 position, JoystickAxes axes,
        JoystickMode mode = JoystickMode.Fixed, float baseSize = 160, Vector2? area = null)
    {
        var rt = Anchored(parent, name, anchor, position, area ?? new Vector2(baseSize));
        // An invisible graphic over the whole area catches the press.
        Image(rt, null, new Color(1, 1, 1, 0));
        var baseRt = Anchored(rt.Transform, "Base", new Vector2(0.5f), Vector2.Zero, new Vector2(baseSize));
        string ring = axes switch
        {
            JoystickAxes.Horizontal => "Ui_Joystick_Base_Horizontal",
            JoystickAxes.Vertical => "Ui_Joystick_Base_Vertical",
            _ => "Ui_Joystick_Base",
        };
        Image(baseRt, ring, sliced: false).RaycastTarget = false;
        var handleRt = Anchored(baseRt.Transform, "Handle", new Vector2(0.5f), Vector2.Zero, new Vector2(baseSize * 0.45f));
        Image(handleRt, "Ui_Joystick_Knob", sliced: false).RaycastTarget = false;
        var stick = rt.SceneObject.AddComponent<Joystick>();
        stick.Base = baseRt;
        stick.Handle = handleRt;
        stick.Axes = axes;
        stick.Mode = mode;
        return stick;
    }

    /// <summary>
    /// A slider the player sets: groove, yellow fill and the round handle, 0..1 unless told otherwise. The whole
    /// height takes the press, so a thin groove is still easy to hit.
    /// </summary>
    public static Slider ValueSlider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Anchored(parent, name, anchor, position, size);
        // An invisible graphic over the whole area catches the press.
        Image(rt, null, new Color(1, 1, 1, 0));
        var groove = Rect(rt.Transform, "Groove", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f),
            Vector2.Zero, new Vector2(-16, 22));
        Image(groove, "Ui_Slider_Background").RaycastTarget = false;
        var fillArea = Fill(groove.Transform, "FillArea", 4);
        var fill = Fill(fillArea.Transform, "Fill");
        Image(fill, "Ui_Slider_Fill").RaycastTarget = false;
        var handleArea = Rect(rt.Transform, "HandleArea", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-16, 0));
        var handle = Rect(handleArea.Transform, "Handle", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(36, 36));
        Image(handle, "Ui_Slider_Handle", sliced: false).RaycastTarget = false;
        var slider = rt.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Transition = SelectableTransition.None;
        return slider;
    }

    /// <summary>
    /// A one-line text field in the list's inset look: cream text, a dim placeholder while it is empty, the caret
    /// while it is typed into. The objects are named <paramref name="name"/>, "Text" and "Placeholder".
    /// </summary>
    public static TextField TextField(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string placeholder = "", float fontSize = 20)
    {
        var rt = Anchored(parent, name, anchor, position, size);
        var image = Image(rt, "Ui_ListEntry");
        var text = FillLabel(rt.Transform, "Text", "", fontSize, TextLight, TextAnchor.MiddleLeft, inset: 14);
        text.Wrap = false;
        var hint = FillLabel(rt.Transform, "Placeholder", placeholder, fontSize, TextLight.WithAlpha(0.45f), TextAnchor.MiddleLeft, inset: 14);
        hint.Wrap = false;
        var field = rt.SceneObject.AddComponent<TextField>();
        field.TargetGraphic = image;
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A horizontal bar: groove, fill and no handle (loading bars, fill gauges).</summary>
    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Anchored(parent, name, anchor, position, size);
        Image(rt, "Ui_Slider_Background");
        var fillArea = Fill(rt.Transform, "FillArea", 4);
        var fill = Fill(fillArea.Transform, "Fill");
        Image(fill, "Ui_Slider_Fill");
        var slider = rt.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        return slider;
    }
}

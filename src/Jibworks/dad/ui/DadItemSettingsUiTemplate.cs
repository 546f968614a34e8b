/*
 * Builds the item settings panel's prefab: a background, a row that fits its width to the buttons
 * showing, and the DadItemSettingsUi component, which receives its five buttons through Author.
 * Author has to run before that component's Construct, which subscribes to the buttons' clicks.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Dad.Ui;

/// <summary>The item settings panel: a slate strip of round icon buttons, hanging from its top edge.</summary>
public static class DadItemSettingsUiTemplate
{
    private const float ButtonSize = 60;

    public static Prefab<DadItemSettingsUi> Create() => new("DadItemSettingsUi", Build);

    private static SceneObject Build()
    {
        // Anchored at the canvas's lower-left corner: the panel places itself in canvas units from there.
        var root = UiKit.TemplateRoot("DadItemSettingsUi", Vector2.Zero, Vector2.Zero, new Vector2(80, ButtonSize + 20));
        // DadItemSettingsUi.Reposition positions the middle of the top edge, so it depends on this
        // pivot.
        root.Pivot = new Vector2(0.5f, 1);
        UiKit.Image(root, "Ui_Panel");
        var row = root.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6;
        row.Padding = new Padding(10, 10, 10, 10);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var fit = root.SceneObject.AddComponent<ContentSizeFitter>();
        // Only the width is fitted: five buttons give 5 × 60 + 4 × 6 + 20 = 344, and each hidden
        // one takes off 66. The height stays at 80.
        fit.HorizontalFit = FitMode.PreferredSize;

        var view = root.SceneObject.AddComponent<DadItemSettingsUi>();
        // Arguments are evaluated left to right and each call adds a child, so this order is also
        // the row's.
        view.Author(Btn(root, "RemoveBtn", "Icon_Remove"), Btn(root, "ScaleMinusBtn", "Icon_ScaleMinus"),
            Btn(root, "ScalePlusBtn", "Icon_ScalePlus"), Btn(root, "RotateBtn", "Icon_Rotate"), Btn(root, "MirrorBtn", "Icon_Mirror"));
        return root.SceneObject;
    }

    private static Button Btn(RectTransform row, string name, string icon)
    {
        var button = UiKit.IconButton(row.Transform, name, icon, new Vector2(0.5f), Vector2.Zero, ButtonSize);
        var element = button.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = ButtonSize;
        element.PreferredHeight = ButtonSize;
        return button;
    }
}

using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui;
using Jibworks.Ui.Kit;
using Jibworks.Ui.Layout;

namespace Jibworks.Dad.Ui;

/// <summary>The parts list panel along the right edge of the screen, under the money display.</summary>
public static class CranePartDadItemsListTemplate
{
    public const float Width = 264f;

    private const float ArrowSize = 44f;

    public static Prefab<CranePartDadItemsListUi> Create() => new("CranePartDadItemsListUi", Build);

    private static SceneObject Build()
    {
        var root = UiKit.TemplateRoot("CranePartDadItemsListUi", new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        // Full height between the money display (top) and the garage buttons (bottom), along the right edge.
        const float top = 92, bottom = 100, right = 14;
        root.SetAnchors(new Vector2(1, 0), new Vector2(1, 1));
        root.Pivot = new Vector2(1, 0.5f);
        root.SizeDelta = new Vector2(Width, -(top + bottom));
        root.AnchoredPosition = new Vector2(-right, (bottom - top) * 0.5f);
        UiKit.Image(root, "Ui_Panel");

        // The list pages up and down with the two arrows under it; they fade out at either end of the list.
        var viewport = UiKit.Fill(root.Transform, "Viewport", 16);
        viewport.Stretch(16, 12 + ArrowSize + 6, 16, 16);
        viewport.SceneObject.AddComponent<RectMask>();
        UiKit.Image(viewport, null, new Jibworks.Engine.Rendering.Color(0, 0, 0, 0));
        var content = UiKit.Rect(viewport.Transform, "Content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        var fit = content.SceneObject.AddComponent<ContentSizeFitter>();
        fit.VerticalFit = FitMode.PreferredSize;

        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.MovementType = ScrollMovement.Clamped;

        var up = Arrow(root, "ScrollUpBtn", -ArrowSize * 0.9f, -90);
        var down = Arrow(root, "ScrollDownBtn", ArrowSize * 0.9f, 90);
        root.SceneObject.AddComponent<ScrollRectWithBtnsVerticalView>().Author(scroll, content, up, down);

        var rows = root.SceneObject.AddComponent<WholeRowsScroll>();
        rows.Author(scroll);
        var list = root.SceneObject.AddComponent<CranePartDadItemsListUi>();
        list.Author(scroll, content, rows);
        root.SceneObject.AddComponent<ScreenControl>();
        return root.SceneObject;
    }

    /// <summary>An arrow button at the bottom of the panel: the back arrow turned to point up or down.</summary>
    private static Button Arrow(RectTransform root, string name, float x, float turn)
    {
        var rt = UiKit.Anchored(root.Transform, name, new Vector2(0.5f, 0), new Vector2(x, 12 + ArrowSize * 0.5f), new Vector2(ArrowSize));
        rt.LocalEulerAngles = new Vector3(0, 0, turn);
        var image = UiKit.Image(rt, "Icon_Back", sliced: false);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}

using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Dad.Ui;

/// <summary>The parts list panel along the right edge of the screen, under the money display.</summary>
public static class CranePartDadItemsListTemplate
{
    public const float Width = 264f;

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

        var viewport = UiKit.Fill(root.Transform, "Viewport", 16);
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

        var list = root.SceneObject.AddComponent<CranePartDadItemsListUi>();
        list.Author(scroll, content);
        return root.SceneObject;
    }
}

/*
 * Supplies the horizontal axis to the base class's paging: position, window width and content
 * width. A 300-wide window over 1200 of content gives steps of 0.25.
 */
namespace Jibworks.Ui;

/// <summary>A list scrolled sideways by its buttons.</summary>
public sealed class ScrollRectWithBtnsHorizontalView : AScrollRectWithBtnsView
{
    protected override float _NormalizedPosition
    {
        get => ScrollRect.HorizontalNormalizedPosition;
        set => ScrollRect.HorizontalNormalizedPosition = value;
    }

    protected override float _ScrollRectSize => ScrollRect.SceneObject.GetComponent<Engine.Ui.RectTransform>()!.Width;

    protected override float _ItemContentRectSize => ItemsContentRt.Width;
}

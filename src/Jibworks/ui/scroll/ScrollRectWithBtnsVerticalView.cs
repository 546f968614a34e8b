/*
 * Supplies the vertical axis to the base class's paging, which divides window height by content
 * height for its step; Prev raises the position toward 1, Next lowers it toward 0.
 */
namespace Jibworks.Ui;

/// <summary>A list scrolled up and down by its buttons.</summary>
public sealed class ScrollRectWithBtnsVerticalView : AScrollRectWithBtnsView
{
    protected override float _NormalizedPosition
    {
        get => ScrollRect.VerticalNormalizedPosition;
        set => ScrollRect.VerticalNormalizedPosition = value;
    }

    protected override float _ScrollRectSize => ScrollRect.SceneObject.GetComponent<Engine.Ui.RectTransform>()!.Height;

    protected override float _ItemContentRectSize => ItemsContentRt.Height;
}

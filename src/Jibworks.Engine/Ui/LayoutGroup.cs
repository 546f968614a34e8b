using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Base of the layouts that place their active children (those with a rectangle, not ignoring layout). Children are
/// anchored to the group's top-left corner and positioned from there. Its own min / preferred / flexible size (what
/// its children need plus padding) is what a <see cref="ContentSizeFitter"/> or an outer layout reads.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutController, ILayoutElement
{
    private Padding _padding;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private readonly List<RectTransform> _children = new();

    protected readonly float[] TotalMin = new float[2];
    protected readonly float[] TotalPreferred = new float[2];
    protected readonly float[] TotalFlexible = new float[2];

    public Padding Padding { get => _padding; set { _padding = value; Dirty(); } }

    public TextAnchor ChildAlignment { get => _alignment; set { _alignment = value; Dirty(); } }

    /// <summary>The children laid out, in order (refreshed each pass).</summary>
    protected List<RectTransform> Children => _children;

    public abstract void CalculateLayout(int axis);

    public abstract void SetLayout(int axis);

    public float GetMinSize(int axis) => TotalMin[axis];

    public float GetPreferredSize(int axis) => TotalPreferred[axis];

    public float GetFlexibleSize(int axis) => TotalFlexible[axis];

    protected void CollectChildren()
    {
        _children.Clear();
        var list = Transform.Children;
        for (int i = 0; i < list.Count; i++)
        {
            var obj = list[i].SceneObject;
            if (UiLayout.Ignores(obj)) continue;
            var rt = obj.GetComponent<RectTransform>();
            if (rt != null) _children.Add(rt);
        }
    }

    protected Vector2 OwnSize => SceneObject.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;

    /// <summary>0 at the start of the axis (left / top), 0.5 centred, 1 at its end.</summary>
    protected float AlignmentOnAxis(int axis)
    {
        int a = (int)_alignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    protected float PaddingStart(int axis) => axis == 0 ? _padding.Left : _padding.Top;

    protected float PaddingTotal(int axis) => axis == 0 ? _padding.Horizontal : _padding.Vertical;

    /// <summary>Place a child <paramref name="pos"/> from the group's left (or top) edge, sized when <paramref name="size"/> is given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size)
    {
        float current = axis == 0 ? child.Size.X : child.Size.Y;
        float used = size ?? current;
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var delta = child.SizeDelta;
        var p = child.AnchoredPosition;
        if (axis == 0)
        {
            min.X = max.X = 0;
            delta.X = used;
            p.X = pos + used * child.Pivot.X;
        }
        else
        {
            min.Y = max.Y = 1;
            delta.Y = used;
            p.Y = -pos - used * (1 - child.Pivot.Y);
        }
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.SizeDelta = delta;
        child.AnchoredPosition = p;
    }

    protected void Dirty()
    {
        if (IsAttached) SceneObject.Scene?.UiOrNull?.MarkLayoutDirty();
    }

    protected override void OnEnable() => Dirty();

    protected override void OnDisable() => Dirty();
}

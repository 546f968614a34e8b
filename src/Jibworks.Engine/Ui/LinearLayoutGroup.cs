/*
 * Lays out children in two passes per axis, where axis 0 is width and 1 is height. CalculateLayout
 * folds the children's sizes into TotalMin, TotalPreferred and TotalFlexible, and SetLayout reads
 * those totals back to place the children, so it must run after CalculateLayout for the same axis.
 * Both passes measure children through Measure, which keeps the totals and the final sizes
 * consistent. IsVertical decides which axis stacks the children and which one overlays them.
 */
namespace Jibworks.Engine.Ui;

/// <summary>
/// Children one after another along a row or a column with <see cref="Spacing"/> between them. By default children
/// keep their own size; with <see cref="ChildControlWidth"/> / <see cref="ChildControlHeight"/> the group sizes them from
/// their min, preferred and flexible sizes, and force-expand hands spare room to every child.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth, _controlHeight, _expandWidth, _expandHeight;

    protected abstract bool IsVertical { get; }

    public float Spacing { get => _spacing; set { _spacing = value; Dirty(); } }
    public bool ChildControlWidth { get => _controlWidth; set { _controlWidth = value; Dirty(); } }
    public bool ChildControlHeight { get => _controlHeight; set { _controlHeight = value; Dirty(); } }
    public bool ChildForceExpandWidth { get => _expandWidth; set { _expandWidth = value; Dirty(); } }
    public bool ChildForceExpandHeight { get => _expandHeight; set { _expandHeight = value; Dirty(); } }

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;

    private bool Expands(int axis) => axis == 0 ? _expandWidth : _expandHeight;

    private void Measure(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (Controls(axis))
        {
            min = UiLayout.GetMinSize(child.SceneObject, axis);
            preferred = UiLayout.GetPreferredSize(child.SceneObject, axis);
            flexible = UiLayout.GetFlexibleSize(child.SceneObject, axis);
        }
        else
        {
            // Equal min and preferred cancel the interpolation in SetLayout, so an uncontrolled
            // child does not shrink when room is short.
            min = preferred = axis == 0 ? child.Size.X : child.Size.Y;
            flexible = 0;
        }
        // Raises the weight to at least 1; a larger flexible size still earns a larger share.
        if (Expands(axis)) flexible = MathF.Max(flexible, 1);
    }

    public override void CalculateLayout(int axis)
    {
        CollectChildren();
        // True on the stacking axis: axis 1 for a column, axis 0 for a row. Sizes add up there,
        // while the other axis takes the largest child.
        bool along = (axis == 1) == IsVertical;
        float min = 0, pref = 0, flex = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            Measure(Children[i], axis, out float cMin, out float cPref, out float cFlex);
            if (along)
            {
                min += cMin;
                pref += cPref;
                flex += cFlex;
            }
            else
            {
                min = MathF.Max(min, cMin);
                pref = MathF.Max(pref, cPref);
                flex = MathF.Max(flex, cFlex);
            }
        }
        if (along && Children.Count > 1)
        {
            min += _spacing * (Children.Count - 1);
            pref += _spacing * (Children.Count - 1);
        }
        TotalMin[axis] = min + PaddingTotal(axis);
        TotalPreferred[axis] = pref + PaddingTotal(axis);
        TotalFlexible[axis] = flex;
    }

    public override void SetLayout(int axis)
    {
        CollectChildren();
        float size = axis == 0 ? OwnSize.X : OwnSize.Y;
        float inner = size - PaddingTotal(axis);
        bool along = (axis == 1) == IsVertical;
        float align = AlignmentOnAxis(axis);
        if (!along)
        {
            foreach (var child in Children)
            {
                Measure(child, axis, out float cMin, out float cPref, out float cFlex);
                // Fills the inner size if flexible, otherwise takes the preferred size capped to
                // it, but never drops below the minimum: inner 100, preferred 140, min 120 gives
                // 120, which overflows.
                float s = Controls(axis) ? MathF.Max(cMin, MathF.Min(inner, cFlex > 0 ? inner : cPref)) : cPref;
                SetChildAlongAxis(child, axis, PaddingStart(axis) + (inner - s) * align, Controls(axis) ? s : null);
            }
            return;
        }

        // Padding comes off but spacing stays in, so the comparisons with inner already account
        // for the gaps.
        float totalMin = TotalMin[axis] - PaddingTotal(axis);
        float totalPref = TotalPreferred[axis] - PaddingTotal(axis);
        float totalFlex = TotalFlexible[axis];
        // With min 100, preferred 200 and inner 150 this is 0.5, halfway for every child. Equal
        // totals give 1, avoiding a division by zero.
        float lerp = totalPref > totalMin ? Math.Clamp((inner - totalMin) / (totalPref - totalMin), 0f, 1f) : 1f;
        float perFlex = inner > totalPref && totalFlex > 0 ? (inner - totalPref) / totalFlex : 0;
        float pos = PaddingStart(axis);
        // Without flexible children the spare room shifts the whole run by the alignment.
        if (perFlex == 0 && inner > totalPref) pos += (inner - totalPref) * align;
        foreach (var child in Children)
        {
            Measure(child, axis, out float cMin, out float cPref, out float cFlex);
            float s = cMin + (cPref - cMin) * lerp + cFlex * perFlex;
            SetChildAlongAxis(child, axis, pos, Controls(axis) || cFlex > 0 ? s : null);
            pos += s + _spacing;
        }
    }
}

using Jibworks.Engine.Core;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Sizes its own element to what its content asks for: a panel that grows with its text, a list content that grows
/// with its entries. Works with the element's text or layout group on the same object.
/// </summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    private FitMode _horizontal;
    private FitMode _vertical;

    public FitMode HorizontalFit
    {
        get => _horizontal;
        set { if (_horizontal != value) { _horizontal = value; Dirty(); } }
    }

    public FitMode VerticalFit
    {
        get => _vertical;
        set { if (_vertical != value) { _vertical = value; Dirty(); } }
    }

    public void CalculateLayout(int axis) { }

    public void SetLayout(int axis)
    {
        var mode = axis == 0 ? _horizontal : _vertical;
        if (mode == FitMode.Unconstrained) return;
        var rt = SceneObject.GetComponent<RectTransform>();
        if (rt == null) return;
        float size = mode == FitMode.MinSize ? UiLayout.GetMinSize(SceneObject, axis) : UiLayout.GetPreferredSize(SceneObject, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }

    private void Dirty()
    {
        if (IsAttached) SceneObject.Scene?.UiOrNull?.MarkLayoutDirty();
    }

    protected override void OnEnable() => Dirty();

    protected override void OnDisable() => Dirty();
}

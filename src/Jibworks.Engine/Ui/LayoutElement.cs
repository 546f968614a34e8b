/*
 * Stores size overrides set by hand and hands them out per axis to the layout code. The property
 * setters share one path that requests a new layout only when a value really changes, and
 * switching the component on or off requests one too.
 */
using Jibworks.Engine.Core;

namespace Jibworks.Engine.Ui;

/// <summary>Overrides what an element tells layouts about its size; a negative value leaves the others' opinion.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    private bool _ignoreLayout;
    /// <summary>
    /// Starting at -1 gives no opinion, whereas 0 would be a real size request.
    /// </summary>
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;

    /// <summary>Layout groups skip this element entirely (it keeps the place it is given by hand).</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }
    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    public float GetMinSize(int axis) => axis == 0 ? _minWidth : _minHeight;

    public float GetPreferredSize(int axis) => axis == 0 ? _preferredWidth : _preferredHeight;

    public float GetFlexibleSize(int axis) => axis == 0 ? _flexibleWidth : _flexibleHeight;

    /// <summary>
    /// Takes the backing field by reference so the bool and float properties share the same change
    /// check. Assigning an equal value returns early and costs no layout pass; before attachment
    /// the value is only stored.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (IsAttached) SceneObject.Scene?.UiOrNull?.MarkLayoutDirty();
    }

    protected override void OnEnable() => SceneObject.Scene?.UiOrNull?.MarkLayoutDirty();

    protected override void OnDisable() => SceneObject.Scene?.UiOrNull?.MarkLayoutDirty();
}

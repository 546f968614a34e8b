using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Ui;

/// <summary>
/// The rectangle of an interface element, placed inside its parent's rectangle by anchors.
/// Canvas space is in reference pixels with y up: anchors and the pivot run from (0,0) at the lower-left corner to
/// (1,1) at the upper-right one. The pivot sits at <see cref="AnchoredPosition"/> from the anchor reference point;
/// the size is the anchors' span plus <see cref="SizeDelta"/>. Rotation and scale come from the object's
/// <see cref="Transform"/> (about the pivot); its local position is not used under a canvas.
/// </summary>
public sealed class RectTransform : Component, IScreenRect
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _tilt;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin != value) { _anchorMin = value; LayoutChanged(); } }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax != value) { _anchorMax = value; LayoutChanged(); } }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { _pivot = value; LayoutChanged(); } }
    }

    /// <summary>The pivot's offset from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => _anchoredPosition = value;
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta != value) { _sizeDelta = value; LayoutChanged(); } }
    }

    /// <summary>
    /// Turn about the screen's x and y axes in degrees, drawn as a flat flip (a card turning edge-on at 90);
    /// z is the object's local rotation.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => new(_tilt.X, _tilt.Y, Transform.LocalRotation);
        set
        {
            _tilt = new Vector2(value.X, value.Y);
            if (Transform.LocalRotation != value.Z) Transform.LocalRotation = value.Z;
        }
    }

    /// <summary>Set all four anchors and keep <see cref="SizeDelta"/> as it is.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fill the parent completely: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Fill the parent inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left, float bottom, float right, float top)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left * (1 - _pivot.X) - right * _pivot.X, bottom * (1 - _pivot.Y) - top * _pivot.Y);
    }

    /// <summary>Current size in canvas units (anchors' span plus the size delta).</summary>
    public Vector2 Size => GetFrame().Size;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle relative to the pivot, y up (X, Y is the lower-left corner).</summary>
    public RectangleF Rect
    {
        get
        {
            var f = GetFrame();
            return new RectangleF(f.Min.X, f.Min.Y, f.Size.X, f.Size.Y);
        }
    }

    /// <summary>Make the size along one axis <paramref name="size"/> whatever the anchors are (0 = width, 1 = height).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = UiFrames.ParentFrame(SceneObject);
        float span = (axis == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y) * (axis == 0 ? parent.Size.X : parent.Size.Y);
        var d = _sizeDelta;
        if (axis == 0) d.X = size - span;
        else d.Y = size - span;
        SizeDelta = d;
    }

    /// <summary>The canvas this element belongs to: the nearest one above it (or on it).</summary>
    public Canvas? Canvas => UiFrames.FindCanvas(SceneObject);

    /// <summary>Where the element is this moment, computed from its ancestors.</summary>
    public RectFrame GetFrame() => UiFrames.Of(SceneObject);

    /// <summary>Bounds on screen in back-buffer pixels (origin top-left).</summary>
    public RectangleF ScreenRect => GetFrame().ScreenBounds();

    /// <summary>Centre of the rectangle on screen.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var f = GetFrame();
            return Vector2.Transform(f.Center, f.ToScreen);
        }
    }

    public bool ContainsScreenPoint(Vector2 screen) => GetFrame().Contains(screen);

    /// <summary>A screen point in this element's pivot space (canvas units, y up).</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local) => GetFrame().ScreenToLocal(screen, out local);

    /// <summary>Frame of a child given its parent's frame: the one place where anchors turn into a rectangle.</summary>
    internal RectFrame ComputeFrame(in RectFrame parent)
    {
        var pMin = parent.Min;
        var pSize = parent.Size;
        var aMin = pMin + _anchorMin * pSize;
        var aMax = pMin + _anchorMax * pSize;
        var size = aMax - aMin + _sizeDelta;
        var reference = aMin + (aMax - aMin) * _pivot;
        var pos = reference + _anchoredPosition;
        return new RectFrame(size, -_pivot * size, LocalMatrix(pos) * parent.ToScreen);
    }

    /// <summary>Scale, tilt and rotation about the pivot, then the move to <paramref name="pivotPosition"/> in the parent.</summary>
    internal Matrix3x2 LocalMatrix(Vector2 pivotPosition)
    {
        var t = Transform;
        var s = t.LocalScale;
        float sx = s.X, sy = s.Y;
        if (_tilt.Y != 0) sx *= MathF.Cos(_tilt.Y * MathF.PI / 180f);
        if (_tilt.X != 0) sy *= MathF.Cos(_tilt.X * MathF.PI / 180f);
        var m = Matrix3x2.CreateScale(sx, sy);
        if (t.LocalRotation != 0) m *= Matrix3x2.CreateRotation(t.LocalRotation * MathF.PI / 180f);
        m.M31 = 0;
        m.M32 = 0;
        m *= Matrix3x2.CreateTranslation(pivotPosition);
        return m;
    }

    private void LayoutChanged()
    {
        if (IsAttached) SceneObject.Scene?.UiOrNull?.MarkLayoutDirty();
    }

    protected internal override void OnActiveChanged(bool activeInHierarchy) => LayoutChanged();
}

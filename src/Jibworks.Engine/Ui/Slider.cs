using System.Numerics;

namespace Jibworks.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill (its anchors stretch to the
/// value inside the fill's parent) and a handle (anchored at the value inside its parent). Pressing or dragging sets
/// the value from the pointer, measured along the handle's parent (else the fill's parent, else the slider itself).
/// A progress bar is a slider with <see cref="Selectable.Interactable"/> off and <see cref="Selectable.Transition"/> None.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler, IFocusMoveHandler
{
    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;
    private RectTransform? _fill, _handle;
    private SliderDirection _direction;

    public event Action<float>? OnValueChanged;

    /// <summary>True while the pointer holds the slider (pressed on it and not yet released).</summary>
    public bool IsHeld => IsPointerDown;

    /// <summary>Raised when a press or drag on the slider ends: the value the player settled on.</summary>
    public event Action<float>? OnReleased;

    public float MinValue { get => _min; set { _min = value; Set(_value, false); } }

    public float MaxValue { get => _max; set { _max = value; Set(_value, false); } }

    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, false); } }

    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public RectTransform? FillRect { get => _fill; set { _fill = value; UpdateVisuals(); } }

    public RectTransform? HandleRect { get => _handle; set { _handle = value; UpdateVisuals(); } }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>What one press of the pad's left or right changes; a twentieth of the range (one for whole numbers) when 0.</summary>
    public float FocusStep { get; set; }

    /// <summary>
    /// Left and right step a horizontal slider's value while it has somewhere to go; at its end (or on a vertical
    /// slider) the focus moves on instead.
    /// </summary>
    public bool OnFocusMove(int direction)
    {
        if (_direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom) return false;
        float step = FocusStep > 0 ? FocusStep : _wholeNumbers ? 1f : MathF.Abs(_max - _min) / 20f;
        float before = _value;
        Value = _value + (_direction is SliderDirection.RightToLeft ? -direction : direction) * step;
        return _value != before;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        bool wasDown = IsPointerDown;
        base.OnPointerUp(e);
        if (wasDown) OnReleased?.Invoke(_value);
    }

    public void OnInitializePotentialDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    private void SetFromPointer(Vector2 screen)
    {
        var area = _handle?.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
                   ?? _fill?.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
                   ?? SceneObject.GetComponent<RectTransform>();
        if (area == null) return;
        var frame = area.GetFrame();
        if (!frame.ScreenToLocal(screen, out var p)) return;
        bool vertical = _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float length = vertical ? frame.Size.Y : frame.Size.X;
        if (length <= 0) return;
        float t = vertical ? (p.Y - frame.Min.Y) / length : (p.X - frame.Min.X) / length;
        if (_direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged?.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool vertical = _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool reversed = _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = vertical ? 1 : 0;
        if (_fill != null)
        {
            var min = _fill.AnchorMin;
            var max = _fill.AnchorMax;
            SetAxis(ref min, axis, reversed ? 1f - t : 0f);
            SetAxis(ref max, axis, reversed ? 1f : t);
            _fill.AnchorMin = min;
            _fill.AnchorMax = max;
        }
        if (_handle != null)
        {
            var min = _handle.AnchorMin;
            var max = _handle.AnchorMax;
            float at = reversed ? 1f - t : t;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handle.AnchorMin = min;
            _handle.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}

using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Scrolls a <see cref="Content"/> rectangle (a child of <see cref="Viewport"/>, usually taller or wider than it) by
/// dragging, with inertia after a fling, and by the wheel. Past the ends an elastic view stretches like a rubber
/// band and springs back; a clamped one stops. Positions are normalised 0..1: horizontal 0 is the left end,
/// vertical 1 is the top. Runs in real time, so lists keep scrolling in a paused game. Put a <see cref="RectMask"/>
/// on the viewport to clip the content.
/// </summary>
public sealed class ScrollView : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _prevPosition;
    private bool _dragging;
    private Vector2 _lastReported = new(float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport ?? (IsAttached ? SceneObject.GetComponent<RectTransform>() : null);
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how long (seconds) an elastic overshoot takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Coasting speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public event Action<Vector2>? OnValueChanged;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null || Viewport == null || !IsActiveAndEnabled) return;
        _dragging = true;
        Velocity = Vector2.Zero;
        // From the press, so the content stays under the finger (the drag threshold is not lost).
        Viewport.ScreenPointToLocal(e.PressPosition, out _pointerStart);
        _contentStart = Content.AnchoredPosition;
        _prevPosition = _contentStart;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content == null || Viewport == null) return;
        if (!Viewport.ScreenPointToLocal(e.Position, out var pointer)) return;
        var target = _contentStart + Mask(pointer - _pointerStart);
        var offset = Offset(target - Content.AnchoredPosition);
        if (MovementType == ScrollMovement.Clamped)
        {
            target += offset;
        }
        else if (MovementType == ScrollMovement.Elastic)
        {
            var view = ViewSize();
            // Past an end the content follows less and less: a rubber band of about the view's size.
            if (offset.X != 0) target.X += offset.X - Rubber(offset.X, view.X);
            if (offset.Y != 0) target.Y += offset.Y - Rubber(offset.Y, view.Y);
        }
        SetContentPosition(target);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        // The wheel scrolls vertically, or horizontally in a list that only moves sideways.
        var delta = Vertical ? new Vector2(0, -e.ScrollDelta) : new Vector2(e.ScrollDelta, 0);
        var target = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType != ScrollMovement.Unrestricted) target += Offset(target - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        SetContentPosition(target);
    }

    protected override void LateUpdate()
    {
        if (Content == null || Viewport == null) return;
        SceneObject.Scene?.UiOrNull?.EnsureLayout();
        float dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        var offset = Offset(Vector2.Zero);
        if (!_dragging && dt > 0)
        {
            var v = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                ref float p = ref (axis == 0 ? ref position.X : ref position.Y);
                ref float speed = ref (axis == 0 ? ref v.X : ref v.Y);
                if (MovementType == ScrollMovement.Elastic && o != 0)
                {
                    float k = 1f - MathF.Exp(-dt * 3f / MathF.Max(0.01f, Elasticity));
                    p += MathF.Abs(o) < 0.5f ? o : o * k;
                    speed = 0;
                }
                else if (Inertia && speed != 0)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0;
                    p += speed * dt;
                }
                else
                {
                    speed = 0;
                }
            }
            Velocity = v;
            if (MovementType == ScrollMovement.Clamped)
            {
                Content.AnchoredPosition = position;
                position += Offset(Vector2.Zero);
            }
            if (position != Content.AnchoredPosition) SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0)
        {
            var speed = (position - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(1f, dt * 10f));
        }
        _prevPosition = Content.AnchoredPosition;
        Report();
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content == null) return;
        Content.AnchoredPosition = Mask(position - Content.AnchoredPosition) + Content.AnchoredPosition;
        Report();
    }

    private void Report()
    {
        var n = NormalizedPosition;
        if (n == _lastReported) return;
        _lastReported = n;
        OnValueChanged?.Invoke(n);
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);

    private static float Rubber(float overStretching, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
    }

    private Vector2 ViewSize() => Viewport?.GetFrame().Size ?? Vector2.Zero;

    // Content and view bounds in the viewport's own space, with the content moved by delta.
    private void Bounds(Vector2 delta, out Vector2 viewMin, out Vector2 viewMax, out Vector2 contentMin, out Vector2 contentMax)
    {
        var vp = Viewport!.GetFrame();
        viewMin = vp.Min;
        viewMax = vp.Max;
        var local = new RectFrame(vp.Size, vp.Min, Matrix3x2.Identity);
        var c = Content!.ComputeFrame(local);
        var a = Vector2.Transform(c.Min, c.ToScreen);
        var b = Vector2.Transform(c.Max, c.ToScreen);
        contentMin = Vector2.Min(a, b) + delta;
        contentMax = Vector2.Max(a, b) + delta;
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move back to sit within its limits.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (Content == null || Viewport == null || MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        Bounds(delta, out var viewMin, out var viewMax, out var contentMin, out var contentMax);
        var result = Vector2.Zero;
        if (Horizontal) result.X = AxisOffset(viewMin.X, viewMax.X, contentMin.X, contentMax.X, alignHigh: false);
        if (Vertical) result.Y = AxisOffset(viewMin.Y, viewMax.Y, contentMin.Y, contentMax.Y, alignHigh: true);
        return result;
    }

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax, bool alignHigh)
    {
        // Content smaller than the view rests against the start: the left edge, or the top for vertical lists.
        if (contentMax - contentMin <= viewMax - viewMin)
            return alignHigh ? viewMax - contentMax : viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0;
    }

    private float GetNormalized(int axis)
    {
        if (Content == null || Viewport == null) return axis == 1 ? 1 : 0;
        Bounds(Vector2.Zero, out var viewMin, out var viewMax, out var contentMin, out var contentMax);
        float view = axis == 0 ? viewMax.X - viewMin.X : viewMax.Y - viewMin.Y;
        float content = axis == 0 ? contentMax.X - contentMin.X : contentMax.Y - contentMin.Y;
        float over = content - view;
        if (over <= 0.0001f) return axis == 1 ? 1 : 0;
        float from = axis == 0 ? viewMin.X - contentMin.X : viewMin.Y - contentMin.Y;
        return from / over;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || Viewport == null) return;
        SceneObject.Scene?.UiOrNull?.EnsureLayout();
        Bounds(Vector2.Zero, out var viewMin, out var viewMax, out var contentMin, out var contentMax);
        float view = axis == 0 ? viewMax.X - viewMin.X : viewMax.Y - viewMin.Y;
        float content = axis == 0 ? contentMax.X - contentMin.X : contentMax.Y - contentMin.Y;
        float over = content - view;
        if (over <= 0) return;
        float wantedMin = (axis == 0 ? viewMin.X : viewMin.Y) - Math.Clamp(value, 0f, 1f) * over;
        float delta = wantedMin - (axis == 0 ? contentMin.X : contentMin.Y);
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += delta;
        else p.Y += delta;
        Content.AnchoredPosition = p;
        Velocity = Vector2.Zero;
        Report();
    }
}

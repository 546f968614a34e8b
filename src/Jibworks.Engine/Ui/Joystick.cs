using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;

namespace Jibworks.Engine.Ui;

/// <summary>
/// An on-screen stick worked with the pointer. A press inside the stick's rectangle grabs the handle at the pressed
/// point; while held the handle follows the pointer inside the base's ring (anywhere on screen, clamped to the ring)
/// and the release lets it spring back to the centre. <see cref="Direction"/> is the handle's offset as a fraction of
/// the ring's radius, with a small dead zone at the centre: 0 inside it, then rising evenly to 1 at the ring.
/// The pointer is followed from the frame's interface events on, so code reading the stick in Update sees the
/// pointer of the same frame; nothing is allocated per frame.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    // Seconds for the handle's way back to the centre after a release (the value is 0 at once).
    private const float ReturnTime = 0.08f;

    private RectTransform? _base, _handle;
    private Vector2 _baseRest;
    private Vector2 _raw;
    private Vector2 _direction;
    private Vector2 _shown;
    private Vector2? _preview;
    private bool _held;
    private Scene? _subscribedTo;
    private Action? _track;

    /// <summary>The ring the handle moves in; its smaller half-size is the ring's radius.</summary>
    public RectTransform? Base
    {
        get => _base;
        set => _base = value;
    }

    /// <summary>The knob, placed by its anchored position inside <see cref="Base"/> (anchored at the base's centre).</summary>
    public RectTransform? Handle { get => _handle; set => _handle = value; }

    public JoystickAxes Axes { get; set; } = JoystickAxes.Both;

    public JoystickMode Mode { get; set; } = JoystickMode.Fixed;

    /// <summary>Share of the ring's radius, at the centre, that reads as 0.</summary>
    public float DeadZone { get; set; } = 0.12f;

    /// <summary>How far the handle's centre may travel, as a share of the base's half-size.</summary>
    public float HandleRange { get; set; } = 0.75f;

    /// <summary>Off: presses are ignored (a canvas group above can also lock the stick).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer holds the stick now.</summary>
    public bool IsHeld => _held;

    /// <summary>Each axis in −1…1, dead zone applied; zero while the stick is not held.</summary>
    public Vector2 Direction => _direction;

    public float Horizontal => _direction.X;

    public float Vertical => _direction.Y;

    /// <summary>The handle's offset before the dead zone (length at most 1).</summary>
    public Vector2 RawDirection => _raw;

    /// <summary>The pointer took the stick.</summary>
    public event Action? OnPressed;

    /// <summary>The pointer let go (or the stick was switched off while held).</summary>
    public event Action? OnReleased;

    /// <summary><see cref="Direction"/> changed; raised once a frame at most, and with zero on release.</summary>
    public event Action<Vector2>? OnValueChanged;

    /// <summary>
    /// Show the handle at <paramref name="value"/> while the stick is not held, without changing its value
    /// (recordings that show what the keyboard does); null puts it back at rest.
    /// </summary>
    public void PreviewValue(Vector2? value) => _preview = value is { } v ? Constrain(v) : null;

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable || !CanvasGroup.AllowsInteraction(SceneObject) || _base == null) return;
        if (Mode == JoystickMode.Floating)
        {
            _baseRest = _base.AnchoredPosition;
            CentreBaseOn(e.Position);
        }
        _held = true;
        OnPressed?.Invoke();
        Follow(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (_held) Follow(e.Position);
    }

    public void OnPointerUp(PointerEventData e) => Release();

    protected override void OnEnable()
    {
        var scene = SceneObject.Scene;
        if (scene == null) return;
        // After the interface's own events (they subscribed when the scene's interface was made), before Update.
        _ = scene.Ui;
        _track ??= Track;
        scene.BeforeUpdate += _track;
        _subscribedTo = scene;
    }

    protected override void OnDisable()
    {
        if (_subscribedTo != null && _track != null) _subscribedTo.BeforeUpdate -= _track;
        _subscribedTo = null;
        Release();
        _shown = Vector2.Zero;
        PlaceHandle();
    }

    protected override void LateUpdate()
    {
        var target = _held ? _raw : _preview ?? Vector2.Zero;
        if (_held || _shown == target) _shown = target;
        else
        {
            float k = 1f - MathF.Exp(-Time.UnscaledDeltaTime * 4f / ReturnTime);
            _shown = Vector2.Lerp(_shown, target, k);
            if (Vector2.DistanceSquared(_shown, target) < 1e-6f) _shown = target;
        }
        PlaceHandle();
    }

    /// <summary>Every frame while held, whether or not the pointer has moved past the drag threshold.</summary>
    private void Track()
    {
        if (!_held) return;
        if (!Input.Input.GetMouseButton(0))
        {
            Release();
            return;
        }
        Follow(Input.Input.PointerPosition);
    }

    private void Follow(Vector2 screen)
    {
        if (_base == null) return;
        var frame = _base.GetFrame();
        if (!frame.ScreenToLocal(screen, out var local)) return;
        float radius = Radius(frame);
        if (radius <= 0) return;
        _raw = Constrain((local - frame.Center) / radius);
        SetDirection(ApplyDeadZone(_raw));
        _shown = _raw;
        PlaceHandle();
    }

    private void Release()
    {
        if (!_held) return;
        _held = false;
        _raw = Vector2.Zero;
        // A floating base goes home at once; the handle springs back inside it.
        if (Mode == JoystickMode.Floating && _base != null) _base.AnchoredPosition = _baseRest;
        SetDirection(Vector2.Zero);
        OnReleased?.Invoke();
    }

    private void SetDirection(Vector2 value)
    {
        if (value == _direction) return;
        _direction = value;
        OnValueChanged?.Invoke(value);
    }

    private Vector2 Constrain(Vector2 v)
    {
        if (Axes == JoystickAxes.Horizontal) v.Y = 0;
        else if (Axes == JoystickAxes.Vertical) v.X = 0;
        float length = v.Length();
        return length > 1f ? v / length : v;
    }

    private Vector2 ApplyDeadZone(Vector2 v)
    {
        float length = v.Length();
        float dz = Math.Clamp(DeadZone, 0f, 0.95f);
        if (length <= dz) return Vector2.Zero;
        return v * ((length - dz) / (1f - dz) / length);
    }

    private float Radius(in RectFrame frame) => MathF.Min(frame.Size.X, frame.Size.Y) * 0.5f * HandleRange;

    private void PlaceHandle()
    {
        if (_handle == null || _base == null) return;
        _handle.AnchoredPosition = _shown * Radius(_base.GetFrame());
    }

    private void CentreBaseOn(Vector2 screen)
    {
        var frame = _base!.GetFrame();
        if (!frame.ScreenToLocal(screen, out var local)) return;
        // Pivot space is canvas units, as the anchored position is, for a base that is neither turned nor scaled.
        _base.AnchoredPosition += local - frame.Center;
    }
}

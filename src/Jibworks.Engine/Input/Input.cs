using System.Numerics;

namespace Jibworks.Engine.Input;

/// <summary>
/// Input as game code reads it during a frame: the primary pointer with its phases, the wheel, keys with
/// pressed/released edges and the "Horizontal" axis (arrow keys and A/D).
/// </summary>
public static class Input
{
    public const string HorizontalAxis = "Horizontal";

    // Axis follows the keys at this many units per second, like a joystick that eases in and out.
    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;

    private static readonly bool[] Current = new bool[256];
    private static readonly bool[] Previous = new bool[256];
    private static bool _pointerDown;
    private static bool _pointerWasDown;
    private static Vector2 _lastPointer;
    private static float _horizontal;

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer position as a 3-vector with z = 0, the form pointer handlers receive.</summary>
    public static Vector3 MousePosition => new(PointerPosition, 0);

    public static Vector2 PointerDelta { get; private set; }

    public static PointerPhase PointerPhase { get; private set; }

    public static float WheelDelta { get; private set; }

    /// <summary>Touches currently on the screen: the held left button counts as one.</summary>
    public static int TouchCount => _pointerDown || PointerPhase == PointerPhase.Ended ? 1 : 0;

    public static bool GetMouseButton(int button) => button == 0 && _pointerDown;

    public static bool GetMouseButtonDown(int button) => button == 0 && _pointerDown && !_pointerWasDown;

    public static bool GetMouseButtonUp(int button) => button == 0 && !_pointerDown && _pointerWasDown;

    public static bool GetKey(Key key) => Current[(int)key & 255];

    public static bool GetKeyDown(Key key) => Current[(int)key & 255] && !Previous[(int)key & 255];

    public static bool GetKeyUp(Key key) => !Current[(int)key & 255] && Previous[(int)key & 255];

    public static bool AnyKey
    {
        get
        {
            foreach (bool k in Current) if (k) return true;
            return false;
        }
    }

    /// <summary>Smoothed axis in -1..1. Unknown axis names read 0.</summary>
    public static float GetAxis(string name) => name == HorizontalAxis ? _horizontal : 0f;

    /// <summary>Unsmoothed axis: -1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => name == HorizontalAxis ? RawHorizontal() : 0f;

    private static float RawHorizontal()
    {
        float v = 0;
        if (GetKey(Key.Right) || GetKey(Key.D)) v += 1;
        if (GetKey(Key.Left) || GetKey(Key.A)) v -= 1;
        return v;
    }

    /// <summary>Take the backend's state for a new frame and work out the edges.</summary>
    public static void BeginFrame(RawInput raw, float unscaledDeltaTime)
    {
        Array.Copy(Current, Previous, Current.Length);
        Array.Copy(raw.Keys, Current, Current.Length);

        _pointerWasDown = _pointerDown;
        _pointerDown = raw.PointerDown;
        PointerPosition = raw.PointerPosition;
        PointerDelta = PointerPosition - _lastPointer;
        _lastPointer = PointerPosition;
        WheelDelta = raw.WheelDelta;
        raw.WheelDelta = 0;

        if (_pointerDown && !_pointerWasDown) PointerPhase = PointerPhase.Began;
        else if (!_pointerDown && _pointerWasDown) PointerPhase = PointerPhase.Ended;
        else if (_pointerDown) PointerPhase = PointerDelta.LengthSquared() > 0 ? PointerPhase.Moved : PointerPhase.Stationary;
        else PointerPhase = PointerPhase.None;

        float target = RawHorizontal();
        if (target == 0)
        {
            float step = AxisGravity * unscaledDeltaTime;
            _horizontal = MathF.Abs(_horizontal) <= step ? 0 : _horizontal - MathF.Sign(_horizontal) * step;
        }
        else
        {
            // Reversing snaps through zero, as a player expects when tapping the other arrow.
            if (MathF.Sign(target) != MathF.Sign(_horizontal)) _horizontal = 0;
            _horizontal = Math.Clamp(_horizontal + target * AxisSensitivity * unscaledDeltaTime, -1f, 1f);
        }
    }

    public static void Reset()
    {
        Array.Clear(Current);
        Array.Clear(Previous);
        _pointerDown = _pointerWasDown = false;
        PointerPosition = _lastPointer = PointerDelta = Vector2.Zero;
        PointerPhase = PointerPhase.None;
        WheelDelta = 0;
        _horizontal = 0;
    }
}

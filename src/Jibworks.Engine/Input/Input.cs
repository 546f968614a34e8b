using System.Numerics;

namespace Jibworks.Engine.Input;

/// <summary>
/// Input as game code reads it during a frame: the primary pointer with its phases, the wheel, keys with
/// pressed/released edges, the first plugged-in gamepad with its button edges, the text typed this frame, and the
/// named axes ("Horizontal": arrow keys and A/D or the left stick, unless the game binds other keys).
/// </summary>
public static class Input
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    /// <summary>How far a stick must lean before it counts as the player reaching for the pad.</summary>
    public const float StickActivity = 0.5f;

    // Axis follows the keys at this many units per second, like a joystick that eases in and out.
    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;

    private static readonly bool[] Current = new bool[256];
    private static readonly bool[] Previous = new bool[256];
    private static readonly char[] Typed = new char[RawInput.MaxTypedPerFrame];
    private static int _typedCount;
    private static bool _pointerDown;
    private static bool _pointerWasDown;
    private static Vector2 _lastPointer;
    private static PadState _pad;
    private static PadState _previousPad;

    private static readonly AxisBinding Horizontal = new(HorizontalAxis,
        new[] { Key.Left, Key.A }, new[] { Key.Right, Key.D }, PadAxis.LeftX);

    private static readonly AxisBinding Vertical = new(VerticalAxis,
        new[] { Key.Down, Key.S }, new[] { Key.Up, Key.W }, PadAxis.LeftY);

    private static readonly AxisBinding[] Axes = { Horizontal, Vertical };

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer position as a 3-vector with z = 0, the form pointer handlers receive.</summary>
    public static Vector3 MousePosition => new(PointerPosition, 0);

    public static Vector2 PointerDelta { get; private set; }

    public static PointerPhase PointerPhase { get; private set; }

    public static float WheelDelta { get; private set; }

    /// <summary>Touches currently on the screen: the held left button counts as one.</summary>
    public static int TouchCount => _pointerDown || PointerPhase == PointerPhase.Ended ? 1 : 0;

    /// <summary>The device the player used last (pointer, keyboard or pad).</summary>
    public static InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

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

    /// <summary>A key that went down this frame (the lowest numbered when several did), or <see cref="Key.None"/>.</summary>
    public static Key FirstKeyDown()
    {
        for (int k = 1; k < Current.Length; k++)
            if (Current[k] && !Previous[k]) return (Key)k;
        return Key.None;
    }

    /// <summary>The first plugged-in gamepad as it is this frame.</summary>
    public static PadState Pad => _pad;

    /// <summary>The pad as it was in the previous frame, for edges of things other than buttons (a stick crossing a line).</summary>
    public static PadState PreviousPad => _previousPad;

    public static bool PadConnected => _pad.Connected;

    public static bool GetPadButton(PadButton button) => _pad.IsDown(button);

    public static bool GetPadButtonDown(PadButton button) => _pad.IsDown(button) && !_previousPad.IsDown(button);

    public static bool GetPadButtonUp(PadButton button) => !_pad.IsDown(button) && _previousPad.IsDown(button);

    /// <summary>Characters typed this frame, in order (letters, digits, punctuation; no control characters).</summary>
    public static ReadOnlySpan<char> TypedText => Typed.AsSpan(0, _typedCount);

    /// <summary>The binding of a named axis, to give it other keys; null for a name the engine does not have.</summary>
    public static AxisBinding? Axis(string name)
    {
        foreach (var axis in Axes)
            if (axis.Name == name) return axis;
        return null;
    }

    /// <summary>Smoothed axis in -1..1: the eased keys, or the stick when it leans further. Unknown names read 0.</summary>
    public static float GetAxis(string name)
    {
        var axis = Axis(name);
        if (axis == null) return 0f;
        float keys = axis.Smoothed, stick = axis.StickValue();
        return MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys;
    }

    /// <summary>Unsmoothed axis: -1, 0 or 1 from the keys, else the stick's value.</summary>
    public static float GetAxisRaw(string name)
    {
        var axis = Axis(name);
        if (axis == null) return 0f;
        float keys = axis.RawKeys();
        return keys != 0 ? keys : axis.StickValue();
    }

    /// <summary>Take the backend's state for a new frame and work out the edges.</summary>
    public static void BeginFrame(RawInput raw, float unscaledDeltaTime)
    {
        Array.Copy(Current, Previous, Current.Length);
        Array.Copy(raw.Keys, Current, Current.Length);
        _previousPad = _pad;
        _pad = raw.Pad.Connected ? raw.Pad : PadState.Disconnected;
        _typedCount = raw.TakeTyped(Typed);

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

        NoteDevice();
        foreach (var axis in Axes) Ease(axis, unscaledDeltaTime);
    }

    private static void Ease(AxisBinding axis, float dt)
    {
        float target = axis.RawKeys();
        float v = axis.Smoothed;
        if (target == 0)
        {
            float step = AxisGravity * dt;
            v = MathF.Abs(v) <= step ? 0 : v - MathF.Sign(v) * step;
        }
        else
        {
            // Reversing snaps through zero, as a player expects when tapping the other arrow.
            if (MathF.Sign(target) != MathF.Sign(v)) v = 0;
            v = Math.Clamp(v + target * AxisSensitivity * dt, -1f, 1f);
        }
        axis.Smoothed = v;
    }

    private static void NoteDevice()
    {
        if (PointerPhase == PointerPhase.Began || PointerDelta.LengthSquared() > 0 || WheelDelta != 0)
            LastDevice = InputDevice.Pointer;
        if (FirstKeyDown() != Key.None || _typedCount > 0) LastDevice = InputDevice.Keyboard;
        bool padButton = (_pad.Buttons & ~_previousPad.Buttons) != 0;
        bool padStick = Leans(_pad.LeftStick) && !Leans(_previousPad.LeftStick)
                        || Leans(_pad.RightStick) && !Leans(_previousPad.RightStick);
        if (padButton || padStick) LastDevice = InputDevice.Pad;
    }

    private static bool Leans(Vector2 stick) => stick.LengthSquared() >= StickActivity * StickActivity;

    public static void Reset()
    {
        Array.Clear(Current);
        Array.Clear(Previous);
        _pointerDown = _pointerWasDown = false;
        PointerPosition = _lastPointer = PointerDelta = Vector2.Zero;
        PointerPhase = PointerPhase.None;
        WheelDelta = 0;
        _pad = _previousPad = PadState.Disconnected;
        _typedCount = 0;
        LastDevice = InputDevice.Pointer;
        foreach (var axis in Axes) axis.Restore();
    }
}

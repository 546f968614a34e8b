/*
 * Turns the raw state a host collects into one frame's input: keys, typed text, pointer, pad and
 * two eased axes. BeginFrame must run once per frame before anything reads the state, because it
 * shifts the current keys, pointer button and pad into their previous copies, and the down and up
 * queries compare the two. It then settles the pointer phase, the last used device and the axis
 * values, in that order, from the fresh snapshot. Between calls the snapshot stays fixed, so all
 * readers in a frame get the same answers.
 */
using System.Numerics;

namespace Jibworks.Engine.Input;

/// <summary>One runtime's input for the current frame, as <see cref="Input"/> shows it to game code.</summary>
public sealed class InputState
{
    // Axis follows the keys at this many units per second, like a joystick that eases in and out.
    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;

    private readonly bool[] _current = new bool[256];
    private readonly bool[] _previous = new bool[256];
    private readonly char[] _typed = new char[RawInput.MaxTypedPerFrame];
    private readonly AxisBinding[] _axes;
    private int _typedCount;
    private bool _pointerDown;
    private bool _pointerWasDown;
    private Vector2 _lastPointer;
    private PadState _pad;
    private PadState _previousPad;

    public InputState()
    {
        _axes =
        [
            new AxisBinding(this, Input.HorizontalAxis, [Key.Left, Key.A], [Key.Right, Key.D], PadAxis.LeftX),
            new AxisBinding(this, Input.VerticalAxis, [Key.Down, Key.S], [Key.Up, Key.W], PadAxis.LeftY),
        ];
    }

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public PointerPhase PointerPhase { get; private set; }

    public float WheelDelta { get; private set; }

    public bool PointerDown => _pointerDown;

    public bool PointerWasDown => _pointerWasDown;

    /// <summary>The device the player used last (pointer, keyboard or pad).</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    public PadState Pad => _pad;

    public PadState PreviousPad => _previousPad;

    /// <summary>
    /// A view over the buffer that the next BeginFrame refills, so copy the characters to keep them
    /// longer than the frame.
    /// </summary>
    public ReadOnlySpan<char> TypedText => _typed.AsSpan(0, _typedCount);

    /// <summary>
    /// The mask keeps the index inside the 256 slots, so an out-of-range value wraps round instead
    /// of throwing.
    /// </summary>
    public bool GetKey(Key key) => _current[(int)key & 255];

    public bool GetKeyDown(Key key) => _current[(int)key & 255] && !_previous[(int)key & 255];

    public bool GetKeyUp(Key key) => !_current[(int)key & 255] && _previous[(int)key & 255];

    public bool AnyKey
    {
        get
        {
            foreach (bool k in _current) if (k) return true;
            return false;
        }
    }

    /// <summary>A key that went down this frame (the lowest numbered when several did), or <see cref="Key.None"/>.</summary>
    public Key FirstKeyDown()
    {
        for (int k = 1; k < _current.Length; k++)
            if (_current[k] && !_previous[k]) return (Key)k;
        return Key.None;
    }

    /// <summary>The binding of a named axis; null for a name the engine does not have.</summary>
    public AxisBinding? Axis(string name)
    {
        foreach (var axis in _axes)
            if (axis.Name == name) return axis;
        return null;
    }

    /// <summary>Take the backend's state for a new frame and work out the edges.</summary>
    public void BeginFrame(RawInput raw, float unscaledDeltaTime)
    {
        // Must come before the copy from raw.Keys; the other way round both arrays would match and
        // no key would ever show an edge.
        Array.Copy(_current, _previous, _current.Length);
        Array.Copy(raw.Keys, _current, _current.Length);
        _previousPad = _pad;
        _pad = raw.Pad.Connected ? raw.Pad : PadState.Disconnected;
        _typedCount = raw.TakeTyped(_typed);

        _pointerWasDown = _pointerDown;
        _pointerDown = raw.PointerDown;
        PointerPosition = raw.PointerPosition;
        PointerDelta = PointerPosition - _lastPointer;
        _lastPointer = PointerPosition;
        WheelDelta = raw.WheelDelta;
        // The wheel amount is taken once: left in place, the same scroll would be read again next
        // frame.
        raw.WheelDelta = 0;

        // Began and Ended last one frame and win over movement: a press that also moves the
        // pointer reads Began, and Moved can come only from the next frame.
        if (_pointerDown && !_pointerWasDown) PointerPhase = PointerPhase.Began;
        else if (!_pointerDown && _pointerWasDown) PointerPhase = PointerPhase.Ended;
        else if (_pointerDown) PointerPhase = PointerDelta.LengthSquared() > 0 ? PointerPhase.Moved : PointerPhase.Stationary;
        else PointerPhase = PointerPhase.None;

        NoteDevice();
        foreach (var axis in _axes) Ease(axis, unscaledDeltaTime);
    }

    /// <summary>
    /// Moves the axis by 3 × dt a frame. At dt = 1/60 that is 0.05, so a held key takes about 20
    /// frames from 0 to 1. After release, 0.03 is within one step and lands on 0 rather than
    /// swinging past it. With the opposite key, −0.6 becomes 0, then 0.05.
    /// </summary>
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

    /// <summary>
    /// Later checks override earlier ones, so pad beats keyboard and keyboard beats pointer within
    /// a frame; with no new activity the last device stays. Only fresh presses and leans count, so
    /// a held button does not keep claiming the device.
    /// </summary>
    private void NoteDevice()
    {
        if (PointerPhase == PointerPhase.Began || PointerDelta.LengthSquared() > 0 || WheelDelta != 0)
            LastDevice = InputDevice.Pointer;
        if (FirstKeyDown() != Key.None || _typedCount > 0) LastDevice = InputDevice.Keyboard;
        bool padButton = (_pad.Buttons & ~_previousPad.Buttons) != 0;
        bool padStick = Leans(_pad.LeftStick) && !Leans(_previousPad.LeftStick)
                        || Leans(_pad.RightStick) && !Leans(_previousPad.RightStick);
        if (padButton || padStick) LastDevice = InputDevice.Pad;
    }

    /// <summary>
    /// Compares squared lengths, which spares a square root. A stick at (0.4, 0.4) gives 0.32
    /// against 0.25 and counts, though neither part reaches 0.5.
    /// </summary>
    private static bool Leans(Vector2 stick) => stick.LengthSquared() >= Input.StickActivity * Input.StickActivity;

    public void Reset()
    {
        Array.Clear(_current);
        Array.Clear(_previous);
        _pointerDown = _pointerWasDown = false;
        PointerPosition = _lastPointer = PointerDelta = Vector2.Zero;
        PointerPhase = PointerPhase.None;
        WheelDelta = 0;
        _pad = _previousPad = PadState.Disconnected;
        _typedCount = 0;
        LastDevice = InputDevice.Pointer;
        // Restore also drops keys the game has bound, not just the eased value.
        foreach (var axis in _axes) axis.Restore();
    }
}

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
    private bool _pointerDown;
    private bool _pointerWasDown;
    private Vector2 _lastPointer;
    private float _horizontal;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public PointerPhase PointerPhase { get; private set; }

    public float WheelDelta { get; private set; }

    public bool PointerDown => _pointerDown;

    public bool PointerWasDown => _pointerWasDown;

    public float Horizontal => _horizontal;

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

    public float RawHorizontal()
    {
        float v = 0;
        if (GetKey(Key.Right) || GetKey(Key.D)) v += 1;
        if (GetKey(Key.Left) || GetKey(Key.A)) v -= 1;
        return v;
    }

    /// <summary>Take the backend's state for a new frame and work out the edges.</summary>
    public void BeginFrame(RawInput raw, float unscaledDeltaTime)
    {
        Array.Copy(_current, _previous, _current.Length);
        Array.Copy(raw.Keys, _current, _current.Length);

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

    public void Reset()
    {
        Array.Clear(_current);
        Array.Clear(_previous);
        _pointerDown = _pointerWasDown = false;
        PointerPosition = _lastPointer = PointerDelta = Vector2.Zero;
        PointerPhase = PointerPhase.None;
        WheelDelta = 0;
        _horizontal = 0;
    }
}

using System.Numerics;
using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Input;

/// <summary>
/// Input of the running game (<see cref="EngineState"/>) as game code reads it during a frame: the primary pointer
/// with its phases, the wheel, keys with pressed/released edges, the first plugged-in gamepad with its button
/// edges, the text typed this frame, and the named axes ("Horizontal": arrow keys and A/D or the left stick, unless
/// the game binds other keys).
/// </summary>
public static class Input
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    /// <summary>How far a stick must lean before it counts as the player reaching for the pad.</summary>
    public const float StickActivity = 0.5f;

    private static InputState State => EngineState.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Pointer position as a 3-vector with z = 0, the form pointer handlers receive.</summary>
    public static Vector3 MousePosition => new(State.PointerPosition, 0);

    public static Vector2 PointerDelta => State.PointerDelta;

    public static PointerPhase PointerPhase => State.PointerPhase;

    public static float WheelDelta => State.WheelDelta;

    /// <summary>Touches currently on the screen: the held left button counts as one.</summary>
    public static int TouchCount
    {
        get
        {
            var s = State;
            return s.PointerDown || s.PointerPhase == PointerPhase.Ended ? 1 : 0;
        }
    }

    /// <summary>The device the player used last (pointer, keyboard or pad).</summary>
    public static InputDevice LastDevice => State.LastDevice;

    public static bool GetMouseButton(int button) => button == 0 && State.PointerDown;

    public static bool GetMouseButtonDown(int button)
    {
        var s = State;
        return button == 0 && s.PointerDown && !s.PointerWasDown;
    }

    public static bool GetMouseButtonUp(int button)
    {
        var s = State;
        return button == 0 && !s.PointerDown && s.PointerWasDown;
    }

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool AnyKey => State.AnyKey;

    /// <summary>A key that went down this frame (the lowest numbered when several did), or <see cref="Key.None"/>.</summary>
    public static Key FirstKeyDown() => State.FirstKeyDown();

    /// <summary>The first plugged-in gamepad as it is this frame.</summary>
    public static PadState Pad => State.Pad;

    /// <summary>The pad as it was in the previous frame, for edges of things other than buttons (a stick crossing a line).</summary>
    public static PadState PreviousPad => State.PreviousPad;

    public static bool PadConnected => State.Pad.Connected;

    public static bool GetPadButton(PadButton button) => State.Pad.IsDown(button);

    public static bool GetPadButtonDown(PadButton button)
    {
        var s = State;
        return s.Pad.IsDown(button) && !s.PreviousPad.IsDown(button);
    }

    public static bool GetPadButtonUp(PadButton button)
    {
        var s = State;
        return !s.Pad.IsDown(button) && s.PreviousPad.IsDown(button);
    }

    /// <summary>Characters typed this frame, in order (letters, digits, punctuation; no control characters).</summary>
    public static ReadOnlySpan<char> TypedText => State.TypedText;

    /// <summary>The binding of a named axis, to give it other keys; null for a name the engine does not have.</summary>
    public static AxisBinding? Axis(string name) => State.Axis(name);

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
    public static void BeginFrame(RawInput raw, float unscaledDeltaTime) => State.BeginFrame(raw, unscaledDeltaTime);

    public static void Reset() => State.Reset();
}

using System.Numerics;
using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Input;

/// <summary>
/// Input of the running game (<see cref="EngineState"/>) as game code reads it during a frame: the primary pointer
/// with its phases, the wheel, keys with pressed/released edges and the "Horizontal" axis (arrow keys and A/D).
/// </summary>
public static class Input
{
    public const string HorizontalAxis = "Horizontal";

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

    /// <summary>Smoothed axis in -1..1. Unknown axis names read 0.</summary>
    public static float GetAxis(string name) => name == HorizontalAxis ? State.Horizontal : 0f;

    /// <summary>Unsmoothed axis: -1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => name == HorizontalAxis ? State.RawHorizontal() : 0f;

    /// <summary>Take the backend's state for a new frame and work out the edges.</summary>
    public static void BeginFrame(RawInput raw, float unscaledDeltaTime) => State.BeginFrame(raw, unscaledDeltaTime);

    public static void Reset() => State.Reset();
}

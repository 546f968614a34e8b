using System.Numerics;

namespace Jibworks.Engine.Input;

/// <summary>What the backend (window, headless host or script) reports for one frame.</summary>
public sealed class RawInput
{
    /// <summary>Characters kept between two frames; a burst beyond it (a paste into a key handler) is cut.</summary>
    public const int MaxTypedPerFrame = 128;

    private readonly bool[] _keys = new bool[256];
    private readonly char[] _typed = new char[MaxTypedPerFrame];
    private int _typedCount;

    /// <summary>Pointer position in back-buffer pixels from the top-left corner.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    /// <summary>Wheel movement since the last frame, in notches (positive away from the user).</summary>
    public float WheelDelta { get; set; }

    /// <summary>The first plugged-in gamepad; <see cref="PadState.Disconnected"/> when there is none.</summary>
    public PadState Pad { get; set; }

    public void SetKey(Key key, bool down) => _keys[(int)key & 255] = down;

    public bool IsKeyDown(Key key) => _keys[(int)key & 255];

    internal bool[] Keys => _keys;

    /// <summary>A character typed since the last frame. Control characters (Backspace, Enter, Tab) are keys, not text.</summary>
    public void Type(char c)
    {
        if (char.IsControl(c) || _typedCount == _typed.Length) return;
        _typed[_typedCount++] = c;
    }

    /// <summary>Characters waiting for the next frame.</summary>
    public int TypedCount => _typedCount;

    internal int TakeTyped(char[] into)
    {
        int n = Math.Min(_typedCount, into.Length);
        Array.Copy(_typed, into, n);
        _typedCount = 0;
        return n;
    }

    public void ReleaseAll()
    {
        Array.Clear(_keys);
        PointerDown = false;
        WheelDelta = 0;
        Pad = Pad with { Buttons = PadButton.None, LeftStick = Vector2.Zero, RightStick = Vector2.Zero, LeftTrigger = 0, RightTrigger = 0 };
        _typedCount = 0;
    }
}

using System.Numerics;

namespace Jibworks.Engine.Input;

/// <summary>What the backend (window, headless host or script) reports for one frame.</summary>
public sealed class RawInput
{
    private readonly bool[] _keys = new bool[256];

    /// <summary>Pointer position in back-buffer pixels from the top-left corner.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    /// <summary>Wheel movement since the last frame, in notches (positive away from the user).</summary>
    public float WheelDelta { get; set; }

    public void SetKey(Key key, bool down) => _keys[(int)key & 255] = down;

    public bool IsKeyDown(Key key) => _keys[(int)key & 255];

    internal bool[] Keys => _keys;

    public void ReleaseAll()
    {
        Array.Clear(_keys);
        PointerDown = false;
        WheelDelta = 0;
    }
}

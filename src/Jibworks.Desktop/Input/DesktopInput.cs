using Jibworks.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Jibworks.Desktop.Input;

/// <summary>
/// Copies the real mouse and keyboard into the engine's <see cref="RawInput"/> once per frame. The left button is the
/// touch; the wheel is counted in notches (120 units each). Keys and the button only count while the window has focus,
/// so alt-tabbing away never leaves a key held down.
/// </summary>
internal sealed class DesktopInput
{
    private const float WheelUnitsPerNotch = 120f;

    private int _lastWheel;
    private bool _wheelKnown;

    public KeyboardState Keyboard { get; private set; }

    public KeyboardState PreviousKeyboard { get; private set; }

    public void Poll(RawInput raw, bool windowActive)
    {
        var mouse = Mouse.GetState();
        raw.PointerPosition = new System.Numerics.Vector2(mouse.X, mouse.Y);
        raw.PointerDown = windowActive && mouse.LeftButton == ButtonState.Pressed;
        if (_wheelKnown) raw.WheelDelta += (mouse.ScrollWheelValue - _lastWheel) / WheelUnitsPerNotch;
        _lastWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;

        PreviousKeyboard = Keyboard;
        Keyboard = windowActive ? Microsoft.Xna.Framework.Input.Keyboard.GetState() : default;
        var keys = Keyboard;
        // Key numbers match MonoGame's one to one, so the whole table is a straight copy.
        for (int k = 1; k < 256; k++) raw.SetKey((Key)k, keys.IsKeyDown((Keys)k));
    }

    public bool Pressed(Keys key) => Keyboard.IsKeyDown(key) && !PreviousKeyboard.IsKeyDown(key);
}

using Jibworks.Engine.Input;
using Microsoft.Xna.Framework.Input;
using XnaPad = Microsoft.Xna.Framework.Input.GamePad;

namespace Jibworks.Desktop.Input;

/// <summary>
/// Copies the real mouse, keyboard and gamepad into the engine's <see cref="RawInput"/> once per frame. The left
/// button is the touch; the wheel is counted in notches (120 units each). Keys, the button and the pad only count
/// while the window has focus, so alt-tabbing away never leaves a key held down. The pad is the first one plugged
/// in, looked for again every frame, so a pad plugged in (or swapped) mid-game just works.
/// </summary>
internal sealed class DesktopInput
{
    private const float WheelUnitsPerNotch = 120f;

    private int _lastWheel;
    private bool _wheelKnown;
    private int _padIndex;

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

        raw.Pad = windowActive ? PollPad() : PadState.Disconnected;
    }

    public bool Pressed(Keys key) => Keyboard.IsKeyDown(key) && !PreviousKeyboard.IsKeyDown(key);

    private PadState PollPad()
    {
        // The pad used last frame first; otherwise the first one connected.
        var state = XnaPad.GetState(_padIndex);
        if (!state.IsConnected)
        {
            int count = XnaPad.MaximumGamePadCount;
            for (int i = 0; i < count && !state.IsConnected; i++)
            {
                if (i == _padIndex) continue;
                var s = XnaPad.GetState(i);
                if (!s.IsConnected) continue;
                _padIndex = i;
                state = s;
            }
        }
        return state.IsConnected ? Convert(state) : PadState.Disconnected;
    }

    internal static PadState Convert(GamePadState s)
    {
        var b = PadButton.None;
        if (s.Buttons.A == ButtonState.Pressed) b |= PadButton.A;
        if (s.Buttons.B == ButtonState.Pressed) b |= PadButton.B;
        if (s.Buttons.X == ButtonState.Pressed) b |= PadButton.X;
        if (s.Buttons.Y == ButtonState.Pressed) b |= PadButton.Y;
        if (s.Buttons.Back == ButtonState.Pressed) b |= PadButton.Back;
        if (s.Buttons.Start == ButtonState.Pressed) b |= PadButton.Start;
        if (s.Buttons.LeftShoulder == ButtonState.Pressed) b |= PadButton.LeftShoulder;
        if (s.Buttons.RightShoulder == ButtonState.Pressed) b |= PadButton.RightShoulder;
        if (s.Buttons.LeftStick == ButtonState.Pressed) b |= PadButton.LeftStick;
        if (s.Buttons.RightStick == ButtonState.Pressed) b |= PadButton.RightStick;
        if (s.DPad.Up == ButtonState.Pressed) b |= PadButton.DPadUp;
        if (s.DPad.Down == ButtonState.Pressed) b |= PadButton.DPadDown;
        if (s.DPad.Left == ButtonState.Pressed) b |= PadButton.DPadLeft;
        if (s.DPad.Right == ButtonState.Pressed) b |= PadButton.DPadRight;
        var l = s.ThumbSticks.Left;
        var r = s.ThumbSticks.Right;
        return new PadState(true, b, new System.Numerics.Vector2(l.X, l.Y), new System.Numerics.Vector2(r.X, r.Y),
            s.Triggers.Left, s.Triggers.Right);
    }
}

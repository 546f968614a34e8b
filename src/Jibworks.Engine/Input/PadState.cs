using System.Numerics;

namespace Jibworks.Engine.Input;

/// <summary>
/// One gamepad as the backend saw it this frame. Sticks run −1..1 with y upward and their dead zone already taken
/// out; triggers run 0..1. A pad that is not plugged in reads as <see cref="Disconnected"/>: nothing held, sticks at rest.
/// </summary>
public readonly record struct PadState(bool Connected, PadButton Buttons, Vector2 LeftStick, Vector2 RightStick,
    float LeftTrigger = 0, float RightTrigger = 0)
{
    public static PadState Disconnected => default;

    public bool IsDown(PadButton button) => button != PadButton.None && (Buttons & button) == button;
}

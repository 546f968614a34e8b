using Jibworks.Engine.Input;

namespace Jibworks.Controls;

/// <summary>The keys a new player starts with, the keys no action may take, and the pad's fixed layout.</summary>
public static class ControlsDefaults
{
    public static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    /// <summary>F11 (full screen), F12 (screenshots) and the digit row stay the game's own.</summary>
    public static bool IsReserved(Key key) => key is Key.F11 or Key.F12 or (>= Key.D0 and <= Key.D9);

    public static (Key Primary, Key Secondary) KeysOf(GameAction action) => action switch
    {
        GameAction.DriveLeft => (Key.Left, Key.A),
        GameAction.DriveRight => (Key.Right, Key.D),
        GameAction.LiftUp => (Key.R, Key.None),
        GameAction.LiftDown => (Key.F, Key.None),
        GameAction.Drop => (Key.Space, Key.None),
        GameAction.ResetRopes => (Key.T, Key.None),
        GameAction.NextEngine => (Key.E, Key.None),
        GameAction.Pause => (Key.Escape, Key.None),
        GameAction.StressView => (Key.V, Key.None),
        _ => (Key.None, Key.None),
    };

    /// <summary>
    /// The pad button of an action; the drive and lift actions are on the sticks (left stick across, right stick up
    /// and down) instead.
    /// </summary>
    public static PadButton PadButtonOf(GameAction action) => action switch
    {
        GameAction.Drop => PadButton.A,
        GameAction.ResetRopes => PadButton.X,
        GameAction.NextEngine => PadButton.Y,
        GameAction.Pause => PadButton.Start,
        GameAction.StressView => PadButton.Back,
        _ => PadButton.None,
    };
}

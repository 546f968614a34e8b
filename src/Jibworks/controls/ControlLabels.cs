/*
 * Turns actions and keys into display text through plain switches that keep no state; the two Of
 * overloads are told apart by argument type. Digit keys are computed from their distance to the
 * first of their run, so Key.D7 reads "7" and Key.NumPad7 reads "Num 7". Punctuation keys show the
 * unshifted character of a US keyboard. PadOf names the stick for drive and lift, and otherwise
 * takes the button from ControlsDefaults, so a change of pad layout there shows here too.
 */
using Jibworks.Engine.Input;

namespace Jibworks.Controls;

/// <summary>How actions, keys and pad controls are named on screen.</summary>
public static class ControlLabels
{
    /// <summary>
    /// The last arm keeps an action without a label from throwing: it shows its bare enum name
    /// instead. A new GameAction therefore compiles and runs without an entry here, but reads like
    /// code on screen, as StressView would in place of "Stress view".
    /// </summary>
    public static string Of(GameAction action) => action switch
    {
        GameAction.DriveLeft => "Drive left",
        GameAction.DriveRight => "Drive right",
        GameAction.LiftUp => "Lift up",
        GameAction.LiftDown => "Lift down",
        GameAction.Drop => "Drop",
        GameAction.ResetRopes => "Reset ropes",
        GameAction.NextEngine => "Next engine",
        GameAction.Pause => "Pause",
        GameAction.StressView => "Stress view",
        _ => action.ToString(),
    };

    /// <summary>Where the action is on the pad, shortly: "A", "L stick", "Start".</summary>
    public static string PadOf(GameAction action) => action switch
    {
        GameAction.DriveLeft or GameAction.DriveRight => "L stick",
        GameAction.LiftUp or GameAction.LiftDown => "R stick",
        _ => ControlsDefaults.PadButtonOf(action).ToString(),
    };

    /// <summary>A key as its keycap reads; "—" for none.</summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "—",
        Key.Escape => "Esc",
        Key.Back => "Backspace",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.CapsLock => "Caps Lock",
        Key.PrintScreen => "Print",
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "L Alt",
        Key.RightAlt => "R Alt",
        Key.LeftWindows => "L Win",
        Key.RightWindows => "R Win",
        Key.NumLock => "Num Lock",
        Key.Scroll => "Scroll Lock",
        >= Key.D0 and <= Key.D9 => ((int)key - (int)Key.D0).ToString(),
        >= Key.NumPad0 and <= Key.NumPad9 => "Num " + ((int)key - (int)Key.NumPad0),
        Key.Multiply => "Num *",
        Key.Add => "Num +",
        Key.Subtract => "Num -",
        Key.Divide => "Num /",
        Key.Decimal => "Num .",
        Key.OemSemicolon => ";",
        Key.OemPlus => "=",
        Key.OemComma => ",",
        Key.OemMinus => "-",
        Key.OemPeriod => ".",
        Key.OemQuestion => "/",
        Key.OemTilde => "`",
        Key.OemOpenBrackets => "[",
        Key.OemCloseBrackets => "]",
        Key.OemPipe => "\\",
        Key.OemQuotes => "'",
        _ => key.ToString(),
    };
}

/*
 * Gives each key a number that doubles as its slot in RawInput's 256-entry key table, while
 * KeyNames parses the member names themselves for scripts. Renaming a member changes what scripts
 * may write, and a value above 255 would be masked onto another key's slot: 321 & 255 is 65, the
 * slot of A.
 */
namespace Jibworks.Engine.Input;

/// <summary>Keyboard keys, named and numbered like the desktop backend's key codes so the two map one to one.</summary>
public enum Key
{
    /// <summary>
    /// KeyNames.TryParse hands back None on an empty or malformed name, and refuses "None" itself.
    /// </summary>
    None = 0, Back = 8, Tab = 9, Enter = 13, Pause = 19, CapsLock = 20, Escape = 27, Space = 32,
    PageUp = 33, PageDown = 34, End = 35, Home = 36, Left = 37, Up = 38, Right = 39, Down = 40,
    Select = 41, Print = 42, Execute = 43, PrintScreen = 44, Insert = 45, Delete = 46, Help = 47,
    /// <summary>
    /// The leading D lets scripts name digits: "D1" parses, "1" is refused.
    /// </summary>
    D0 = 48, D1 = 49, D2 = 50, D3 = 51, D4 = 52, D5 = 53, D6 = 54, D7 = 55, D8 = 56, D9 = 57,
    A = 65, B = 66, C = 67, D = 68, E = 69, F = 70, G = 71, H = 72, I = 73, J = 74, K = 75, L = 76, M = 77,
    N = 78, O = 79, P = 80, Q = 81, R = 82, S = 83, T = 84, U = 85, V = 86, W = 87, X = 88, Y = 89, Z = 90,
    LeftWindows = 91, RightWindows = 92, Apps = 93, Sleep = 95,
    NumPad0 = 96, NumPad1 = 97, NumPad2 = 98, NumPad3 = 99, NumPad4 = 100, NumPad5 = 101, NumPad6 = 102,
    NumPad7 = 103, NumPad8 = 104, NumPad9 = 105, Multiply = 106, Add = 107, Separator = 108, Subtract = 109,
    Decimal = 110, Divide = 111,
    F1 = 112, F2 = 113, F3 = 114, F4 = 115, F5 = 116, F6 = 117, F7 = 118, F8 = 119, F9 = 120, F10 = 121,
    F11 = 122, F12 = 123,
    NumLock = 144, Scroll = 145, LeftShift = 160, RightShift = 161, LeftControl = 162, RightControl = 163,
    LeftAlt = 164, RightAlt = 165,
    OemSemicolon = 186, OemPlus = 187, OemComma = 188, OemMinus = 189, OemPeriod = 190, OemQuestion = 191,
    OemTilde = 192, OemOpenBrackets = 219, OemPipe = 220, OemCloseBrackets = 221, OemQuotes = 222,
}

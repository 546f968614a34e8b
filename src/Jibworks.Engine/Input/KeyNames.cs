namespace Jibworks.Engine.Input;

/// <summary>
/// Key names as scripts and records write them: the desktop backend's key names (Left, R, Space, D1, F5, LeftShift ...),
/// which are also our <see cref="Key"/> names. Numbers are refused: a script saying "key press 65" is a typo, not an A.
/// </summary>
public static class KeyNames
{
    public static bool TryParse(string? name, out Key key)
    {
        key = Key.None;
        // Letters first and no commas: the enum parser would also take "65" or "A,B" (a bitwise mix).
        if (string.IsNullOrEmpty(name) || !char.IsLetter(name[0]) || !name.All(char.IsLetterOrDigit)) return false;
        if (!Enum.TryParse(name, ignoreCase: true, out key) || key == Key.None || !Enum.IsDefined(key)) return false;
        return true;
    }
}

using System.Text;

namespace Jibworks.Engine.Storage;

/// <summary>
/// A key becomes a file name in the data folder, so only a plain name is accepted: ASCII
/// letters, digits, '_' and '-'. No separator, dot or drive can make it point anywhere else,
/// and the device names Windows reserves ("CON", "NUL", …) are refused as well.
/// </summary>
public static class PreferenceKey
{
    public const int MaxLength = 64;

    private static readonly HashSet<string> ReservedNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    public static bool IsValid(string? key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > MaxLength || ReservedNames.Contains(key))
            return false;
        foreach (char c in key)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
                return false;
        return true;
    }

    /// <summary>A refused key as it may safely appear in a log line (no line breaks, bounded length).</summary>
    public static string Printable(string? key)
    {
        if (key == null)
            return "(null)";
        var sb = new StringBuilder(Math.Min(key.Length, MaxLength) + 2).Append('"');
        foreach (char c in key.Length > MaxLength ? key[..MaxLength] : key)
            sb.Append(char.IsControl(c) ? '?' : c);
        sb.Append('"');
        if (key.Length > MaxLength)
            sb.Append("…");
        return sb.ToString();
    }
}

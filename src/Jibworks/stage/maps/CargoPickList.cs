using System.Globalization;
using Jibworks.Core.Types;

namespace Jibworks.Stage.Maps;

/// <summary>
/// The little language of a cargo area's lists, one entry per ';':
/// <c>Box1, Box2 x3 size 0.8-1.2; Barrel1 x2</c> — the cargo types one is picked from, then optionally how many the
/// initial batch makes (<c>x3</c>, default 1) and the size range (<c>size 0.8-1.2</c>, default size 1).
/// Periodic lists take no counts: they go on for as long as the stage runs.
/// </summary>
public static class CargoPickList
{
    public const float MaxSize = 5f;
    public const int MaxCount = 100;

    /// <exception cref="FormatException">the text does not follow the language; the message says where.</exception>
    public static CargoPick[] Parse(string text, bool counts)
    {
        var picks = new List<CargoPick>();
        var entries = text.Split(';');
        for (int e = 0; e < entries.Length; e++)
        {
            string entry = entries[e].Trim();
            if (entry.Length == 0)
            {
                // A trailing ';' is harmless; an empty entry in the middle is a slip worth pointing out.
                if (e == entries.Length - 1 && e > 0) continue;
                throw new FormatException($"entry {e + 1} is empty");
            }
            picks.Add(ParseEntry(entry, e + 1, counts));
        }
        return picks.ToArray();
    }

    private static CargoPick ParseEntry(string entry, int number, bool counts)
    {
        var words = entry.Replace(",", " , ").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var types = new List<CargoType>();
        int count = 1;
        float sizeMin = 0, sizeMax = 0;
        bool expectType = true;
        for (int i = 0; i < words.Length; i++)
        {
            string w = words[i];
            if (w == ",")
            {
                if (expectType) throw Bad(number, "a ',' with no cargo type before it");
                expectType = true;
                continue;
            }
            if (w.Length > 1 && w[0] == 'x' && char.IsDigit(w[1]))
            {
                if (!counts) throw Bad(number, $"'{w}': periodic cargo has no count, it keeps coming");
                if (!int.TryParse(w.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1 || count > MaxCount)
                    throw Bad(number, $"'{w}' is no count from x1 to x{MaxCount}");
                continue;
            }
            if (w == "size")
            {
                if (i + 1 >= words.Length) throw Bad(number, "'size' needs a range like 0.8-1.2");
                (sizeMin, sizeMax) = Range(words[++i], number);
                continue;
            }
            if (!expectType) throw Bad(number, $"'{w}' follows a cargo type without a ',' between them");
            if (!Enum.TryParse(w, false, out CargoType type) || type == CargoType.Undefined || !Enum.IsDefined(type) || int.TryParse(w, out _))
                throw Bad(number, $"'{w}' is no cargo type (one of: {string.Join(", ", Enum.GetNames<CargoType>().Where(n => n != "Undefined"))})");
            types.Add(type);
            expectType = false;
        }
        if (types.Count == 0) throw Bad(number, "it names no cargo type");
        if (expectType) throw Bad(number, "it ends with a ','");
        return new CargoPick(types.ToArray(), count, sizeMin, sizeMax);
    }

    private static (float, float) Range(string text, int number)
    {
        int dash = text.IndexOf('-', 1);
        if (dash > 0
            && float.TryParse(text.AsSpan(0, dash), NumberStyles.Float, CultureInfo.InvariantCulture, out float a)
            && float.TryParse(text.AsSpan(dash + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float b)
            && a > 0 && b >= a && b <= MaxSize)
            return (a, b);
        throw Bad(number, $"'size {text}' is no size range like 0.8-1.2 (above 0, at most {MaxSize}, smallest first)");
    }

    private static FormatException Bad(int entry, string reason) => new($"entry {entry}: {reason}");
}

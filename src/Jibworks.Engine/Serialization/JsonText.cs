using System.Globalization;
using System.Text;

namespace Jibworks.Engine.Serialization;

/// <summary>
/// Exact text of the values we write. Numbers are formatted here rather than by a JSON writer
/// because the records must keep the established shape: floats in their shortest round-trip
/// form, and a whole float always with ".0" so that 0 reads "0.0" and 3 reads "3.0".
/// </summary>
public static class JsonText
{
    /// <summary>
    /// Non-finite values have no JSON number form; they are written as these strings and the
    /// float reader accepts them back, so a stray infinity never makes a record unreadable.
    /// </summary>
    public const string NaN = "NaN";
    public const string PositiveInfinity = "Infinity";
    public const string NegativeInfinity = "-Infinity";

    public static string FormatFloat(float value)
    {
        if (!float.IsFinite(value))
            return Quoted(NonFiniteName(float.IsNaN(value), float.IsNegative(value)));
        return WithFraction(value.ToString("R", CultureInfo.InvariantCulture));
    }

    public static string FormatDouble(double value)
    {
        if (!double.IsFinite(value))
            return Quoted(NonFiniteName(double.IsNaN(value), double.IsNegative(value)));
        return WithFraction(value.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>Appends <paramref name="value"/> as a JSON string literal.</summary>
    public static void AppendString(StringBuilder sb, string value)
    {
        sb.Append('"');
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < 0x20)
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else if (char.IsSurrogate(c))
                        i = AppendSurrogate(sb, value, i);
                    else
                        sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    /// <summary>
    /// A lone surrogate cannot be encoded as UTF-8, and the reader would refuse its escaped form,
    /// so it is written as U+FFFD: the record stays readable and only that character is lost.
    /// </summary>
    private static int AppendSurrogate(StringBuilder sb, string value, int i)
    {
        if (char.IsHighSurrogate(value[i]) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
        {
            sb.Append(value[i]).Append(value[i + 1]);
            return i + 1;
        }
        sb.Append('\uFFFD');
        return i;
    }

    /// <summary>"3" becomes "3.0"; "1.5" and exponent forms such as "1E+20" are already JSON numbers with a fraction or exponent.</summary>
    private static string WithFraction(string text)
    {
        foreach (char c in text)
            if (c is '.' or 'E' or 'e')
                return text;
        return text + ".0";
    }

    private static string NonFiniteName(bool isNaN, bool isNegative) =>
        isNaN ? NaN : isNegative ? NegativeInfinity : PositiveInfinity;

    private static string Quoted(string text) => "\"" + text + "\"";
}

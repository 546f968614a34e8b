/*
 * Handles both floating-point widths, with the constructor's type fixing which one. Read parses
 * JSON numbers itself and sends strings to ReadNonFinite, because JSON numbers cannot express NaN
 * or the infinities.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Jibworks.Engine.Serialization.Codecs;

/// <summary>
/// float and double. A float is parsed from the number text directly (not through double) so
/// the value read is exactly the one the shortest round-trip text was made from.
/// </summary>
internal sealed class FloatCodec : JsonCodec
{
    private readonly bool _isSingle;

    public FloatCodec(Type type) : base(type) => _isSingle = type == typeof(float);

    /// <summary>
    /// Null or a value of another type is written as zero.
    /// </summary>
    public override void Write(StringBuilder sb, object? value, JsonPath path) =>
        sb.Append(_isSingle ? JsonText.FormatFloat(value is float f ? f : 0f) : JsonText.FormatDouble(value is double d ? d : 0d));

    public override object? Read(JsonElement element, object? current, JsonPath path)
    {
        if (element.ValueKind == JsonValueKind.String)
            return ReadNonFinite(element, path);
        if (element.ValueKind != JsonValueKind.Number)
            throw Mismatch(path, "a number", element);

        string raw = element.GetRawText();
        if (_isSingle)
        {
            float f = float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
            // Parsing gives infinity on overflow instead of throwing, so 1e39 is refused here for
            // a float but accepted as a double.
            if (!float.IsFinite(f))
                throw path.Error($"{Shorten(raw)} is out of range for Single");
            return f;
        }
        double d = double.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (!double.IsFinite(d))
            throw path.Error($"{Shorten(raw)} is out of range for Double");
        return d;
    }

    private object ReadNonFinite(JsonElement element, JsonPath path)
    {
        double value = element.ValueEquals(JsonText.NaN) ? double.NaN
            : element.ValueEquals(JsonText.PositiveInfinity) ? double.PositiveInfinity
            : element.ValueEquals(JsonText.NegativeInfinity) ? double.NegativeInfinity
            : throw Mismatch(path, "a number", element);
        // The cast to object keeps the float branch from being widened to double, so the boxed
        // value has the field's own type.
        return _isSingle ? (object)(float)value : value;
    }

    /// <summary>
    /// Keeps error messages short: text of 41 characters is cut to its first 40 and an ellipsis.
    /// </summary>
    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "…";
}

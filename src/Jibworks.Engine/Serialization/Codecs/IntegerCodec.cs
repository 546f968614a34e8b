/*
 * Turns integers of 8 to 64 bits into JSON number text and back. TryCreate picks the bounds for a
 * type, or gives null when the type is not one of these integers. On reading, ReadInt128 parses
 * and checks the number and FromInt128 casts it to the target type; on writing, ToInt128 widens
 * the boxed value before its digits are appended.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Jibworks.Engine.Serialization.Codecs;

/// <summary>
/// All integer widths go through <see cref="Int128"/>, which holds every long and ulong, so one
/// range check covers them and an out-of-range number is reported instead of wrapping.
/// </summary>
internal sealed class IntegerCodec : JsonCodec
{
    private readonly Int128 _min;
    private readonly Int128 _max;

    private IntegerCodec(Type type, Int128 min, Int128 max) : base(type)
    {
        _min = min;
        _max = max;
    }

    /// <summary>
    /// Type.GetTypeCode reports an enum as its underlying type, so an enum gets an integer codec
    /// here too; a caller that treats enums differently must test for them first, as
    /// JsonCodecs.BuiltIn does.
    /// </summary>
    public static IntegerCodec? TryCreate(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.SByte => new(type, sbyte.MinValue, sbyte.MaxValue),
        TypeCode.Byte => new(type, byte.MinValue, byte.MaxValue),
        TypeCode.Int16 => new(type, short.MinValue, short.MaxValue),
        TypeCode.UInt16 => new(type, ushort.MinValue, ushort.MaxValue),
        TypeCode.Int32 => new(type, int.MinValue, int.MaxValue),
        TypeCode.UInt32 => new(type, uint.MinValue, uint.MaxValue),
        TypeCode.Int64 => new(type, long.MinValue, long.MaxValue),
        TypeCode.UInt64 => new(type, ulong.MinValue, ulong.MaxValue),
        _ => null,
    };

    public override void Write(StringBuilder sb, object? value, JsonPath path) =>
        sb.Append(ToInt128(value ?? Activator.CreateInstance(Type)!).ToString(CultureInfo.InvariantCulture));

    public override object? Read(JsonElement element, object? current, JsonPath path) =>
        FromInt128(ReadInt128(element, path), Type);

    /// <summary>The number as written, range-checked against this width (enums use it for their underlying type).</summary>
    public Int128 ReadInt128(JsonElement element, JsonPath path)
    {
        if (element.ValueKind != JsonValueKind.Number)
            throw Mismatch(path, "a number", element);
        string raw = element.GetRawText();
        // Goes by the spelling, not the value: 1.0 and 1e3 are refused although both are whole.
        if (raw.AsSpan().IndexOfAny('.', 'e', 'E') >= 0)
            throw path.Error($"expected a whole number, got {raw}");
        // A number too long for Int128 fails to parse and is reported like one outside the
        // inclusive bounds, such as 256 for a byte.
        if (!Int128.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            || number < _min || number > _max)
            throw path.Error($"{Shorten(raw)} is out of range for {Type.Name}");
        return number;
    }

    /// <summary>
    /// Matches the exact boxed type, so a boxed enum throws even when its underlying type is int.
    /// </summary>
    public static Int128 ToInt128(object value) => value switch
    {
        sbyte v => v,
        byte v => v,
        short v => v,
        ushort v => v,
        int v => v,
        uint v => v,
        long v => v,
        ulong v => v,
        _ => throw new ArgumentException($"{value.GetType().Name} is not an integer"),
    };

    /// <summary>
    /// The casts rely on the value already fitting the type, which ReadInt128 ensures for Read. The
    /// result is boxed at its exact width, because code that unboxes it, such as (int)c[0] in
    /// JsonCodecs, would throw on a boxed long.
    /// </summary>
    public static object FromInt128(Int128 value, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.SByte => (sbyte)value,
        TypeCode.Byte => (byte)value,
        TypeCode.Int16 => (short)value,
        TypeCode.UInt16 => (ushort)value,
        TypeCode.Int32 => (int)value,
        TypeCode.UInt32 => (uint)value,
        TypeCode.Int64 => (long)value,
        TypeCode.UInt64 => (ulong)value,
        _ => throw new ArgumentException($"{type.Name} is not an integer type"),
    };

    /// <summary>A hostile record may hold a number thousands of digits long; keep log lines readable.</summary>
    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "…";
}

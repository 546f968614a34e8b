using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Jibworks.Engine.Serialization.Codecs;

/// <summary>
/// Enums are stored as their numbers, which are part of the record format and never change.
/// Only defined values are accepted (for [Flags] enums, any combination of defined bits), both
/// when reading and when writing: a value that could not be read back is refused at save time,
/// so the previous good record stays in place instead of being replaced by an unreadable one. A field marked
/// <see cref="AnyEnumNumberAttribute"/> takes any number of the underlying type both ways; its reader judges it.
/// </summary>
internal sealed class EnumCodec : JsonCodec
{
    private readonly IntegerCodec _underlying;
    private readonly HashSet<Int128> _defined = new();
    private readonly bool _isFlags;
    private readonly Int128 _allBits;
    private readonly bool _acceptUndefined;

    public EnumCodec(Type type, bool acceptUndefined = false) : base(type)
    {
        _acceptUndefined = acceptUndefined;
        var underlyingType = Enum.GetUnderlyingType(type);
        _underlying = IntegerCodec.TryCreate(underlyingType)
            ?? throw new NotSupportedException($"enum {type.Name} has an unsupported underlying type");
        _isFlags = type.IsDefined(typeof(FlagsAttribute), inherit: false);
        foreach (var value in Enum.GetValuesAsUnderlyingType(type))
        {
            var number = IntegerCodec.ToInt128(value);
            _defined.Add(number);
            _allBits |= number;
        }
    }

    public override void Write(StringBuilder sb, object? value, JsonPath path)
    {
        var number = IntegerCodec.ToInt128(Convert.ChangeType(value ?? Activator.CreateInstance(Type)!,
            Enum.GetUnderlyingType(Type), CultureInfo.InvariantCulture));
        if (!IsAccepted(number))
            throw path.Error(NotDefined(number));
        sb.Append(number.ToString(CultureInfo.InvariantCulture));
    }

    public override object? Read(JsonElement element, object? current, JsonPath path)
    {
        var number = _underlying.ReadInt128(element, path);
        if (!IsAccepted(number))
            throw path.Error(NotDefined(number));
        return Enum.ToObject(Type, IntegerCodec.FromInt128(number, Enum.GetUnderlyingType(Type)));
    }

    private bool IsAccepted(Int128 number) =>
        _acceptUndefined || (_isFlags ? (number & ~_allBits) == 0 : _defined.Contains(number));

    private string NotDefined(Int128 number) =>
        $"{number} is not a defined value of {Type.Name}";
}

using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Jibworks.Engine.Serialization.Codecs;

/// <summary>
/// A record class or struct, written as an object of its saved fields. Reading is by name, so
/// key order in the text does not matter, unknown keys are skipped and a missing key keeps the
/// value the constructor gave the field.
/// </summary>
internal sealed class ObjectCodec : JsonCodec
{
    /// <summary>
    /// Writing stops here: only a record that refers back to itself gets this deep, and the
    /// reader (which allows twice this nesting) can always read what the writer wrote.
    /// </summary>
    public const int MaxWriteDepth = 64;

    private readonly Lazy<Member[]> _members;
    private readonly Lazy<Dictionary<string, Member>> _byName;

    private sealed record Member(FieldInfo Field, JsonCodec Codec);

    public ObjectCodec(Type type) : base(type)
    {
        if (type.IsAbstract || type.IsInterface)
            throw new NotSupportedException($"{type.Name} is abstract; a saved field needs a concrete type");
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                Type.EmptyTypes) == null)
            throw new NotSupportedException($"{type.Name} needs a parameterless constructor to be read back");
        // Lazy so that a type can hold a list of itself: its codec is cached before its fields are resolved.
        _members = new Lazy<Member[]>(ResolveMembers);
        _byName = new Lazy<Dictionary<string, Member>>(
            () => _members.Value.ToDictionary(m => m.Field.Name, StringComparer.Ordinal));
    }

    public override void Write(StringBuilder sb, object? value, JsonPath path)
    {
        if (path.Depth > MaxWriteDepth)
            throw path.Error($"nested deeper than {MaxWriteDepth} levels; does the record refer to itself?");
        // A missing nested record is written as its defaults, so readers always find the object.
        value ??= CreateDefault();
        sb.Append('{');
        var members = _members.Value;
        for (int i = 0; i < members.Length; i++)
        {
            var m = members[i];
            if (i > 0)
                sb.Append(',');
            JsonText.AppendString(sb, m.Field.Name);
            sb.Append(':');
            path.Push(m.Field.Name);
            m.Codec.Write(sb, m.Field.GetValue(value), path);
            path.Pop();
        }
        sb.Append('}');
    }

    public override object? Read(JsonElement element, object? current, JsonPath path)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return CreateDefault();
        if (element.ValueKind != JsonValueKind.Object)
            throw Mismatch(path, "an object", element);

        // A struct is overlaid on the field's default; a class always gets a fresh instance so that
        // an instance shared through a field initialiser is never changed behind its owner's back.
        object target = Type.IsValueType ? current ?? Activator.CreateInstance(Type)! : Construct();
        var byName = _byName.Value;
        foreach (var property in element.EnumerateObject())
        {
            if (!byName.TryGetValue(NameOf(property, path), out var m))
                continue;
            path.Push(m.Field.Name);
            m.Field.SetValue(target, m.Codec.Read(property.Value, m.Field.GetValue(target), path));
            path.Pop();
        }
        FillNulls(target);
        return target;
    }

    public override object? ValueForNull() => CreateDefault();

    /// <summary>An escaped lone surrogate ("\ud800") parses as JSON but has no string value.</summary>
    private static string NameOf(JsonProperty property, JsonPath path)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            throw path.Error("a key holds an invalid character escape");
        }
    }

    /// <summary>A new instance as its constructor makes it, with null lists and records filled in.</summary>
    public object CreateDefault()
    {
        var instance = Construct();
        FillNulls(instance);
        return instance;
    }

    private object Construct() => Activator.CreateInstance(Type, nonPublic: true)!;

    /// <summary>Readers treat a missing list, a null list and [] alike; so do we, by never handing out null.</summary>
    private void FillNulls(object target)
    {
        foreach (var m in _members.Value)
        {
            if (m.Field.GetValue(target) != null)
                continue;
            var filled = m.Codec.ValueForNull();
            if (filled != null)
                m.Field.SetValue(target, filled);
        }
    }

    private Member[] ResolveMembers()
    {
        EnsureNotSelfContaining(Type, new HashSet<Type>());
        return SerializableFields.Of(Type)
            .Select(f => new Member(f, ResolveField(f)))
            .ToArray();
    }

    private JsonCodec ResolveField(FieldInfo field)
    {
        try
        {
            return field.IsDefined(typeof(AnyEnumNumberAttribute), inherit: true)
                ? JsonCodecs.ForAnyEnumNumber(field.FieldType)
                : JsonCodecs.For(field.FieldType);
        }
        catch (NotSupportedException ex)
        {
            throw new NotSupportedException($"{Type.Name}.{field.Name}: {ex.Message}", ex);
        }
    }

    /// <summary>
    /// A record that holds itself directly (not through a list) would need an endless chain of
    /// default instances to write a null, so it is refused when the type is first used.
    /// </summary>
    private void EnsureNotSelfContaining(Type type, HashSet<Type> visiting)
    {
        if (!visiting.Add(type))
            return;
        foreach (var field in SerializableFields.Of(type))
        {
            var fieldType = field.FieldType;
            if (!JsonCodecs.IsRecordType(fieldType))
                continue;
            if (fieldType == Type)
                throw new NotSupportedException(
                    $"{Type.Name} contains itself through {type.Name}.{field.Name}; hold it in a list or array instead");
            EnsureNotSelfContaining(fieldType, visiting);
        }
    }
}

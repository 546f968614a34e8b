using System.Text;
using System.Text.Json;

namespace Jibworks.Engine.Serialization.Codecs;

/// <summary>
/// Writes and reads one kind of value. Codecs are built once per type and cached by
/// <see cref="JsonCodecs"/>; they hold no per-call state, the path travels as an argument.
/// </summary>
internal abstract class JsonCodec
{
    protected JsonCodec(Type type) => Type = type;

    public Type Type { get; }

    public abstract void Write(StringBuilder sb, object? value, JsonPath path);

    /// <param name="current">The field's value before reading (its default), which value-type
    /// codecs overlay so that a missing component keeps its default.</param>
    public abstract object? Read(JsonElement element, object? current, JsonPath path);

    /// <summary>
    /// What a field left null after reading becomes: an empty list, a default nested record.
    /// Null means the field may stay null (strings).
    /// </summary>
    public virtual object? ValueForNull() => null;

    protected static JsonFieldsException Mismatch(JsonPath path, string expected, JsonElement element) =>
        path.Error($"expected {expected}, got {Describe(element.ValueKind)}");

    public static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}

/*
 * Stores a List<T> as a JSON array, handing the items to ArrayCodec's static helpers together with
 * the element codec. Read builds a new list and leaves the field's current one untouched.
 */
using System.Collections;
using System.Text;
using System.Text.Json;

namespace Jibworks.Engine.Serialization.Codecs;

/// <summary>List&lt;T&gt;, stored exactly like an array; null is written as [] and read as an empty list.</summary>
internal sealed class ListCodec : JsonCodec
{
    private readonly Lazy<JsonCodec> _element;

    public ListCodec(Type listType) : base(listType)
    {
        var elementType = listType.GetGenericArguments()[0];
        // Resolved on first use, so an element type that cannot be saved is reported by Write or
        // on reading a first item, not by this constructor.
        _element = new Lazy<JsonCodec>(() => JsonCodecs.For(elementType));
    }

    public override void Write(StringBuilder sb, object? value, JsonPath path) =>
        ArrayCodec.WriteItems(sb, value as IList, _element.Value, path);

    public override object? Read(JsonElement element, object? current, JsonPath path)
    {
        var result = (IList)Activator.CreateInstance(Type)!;
        if (element.ValueKind == JsonValueKind.Null)
            return result;
        if (element.ValueKind != JsonValueKind.Array)
            throw Mismatch(path, "an array", element);
        int i = 0;
        foreach (var item in element.EnumerateArray())
            result.Add(ArrayCodec.ReadItem(item, _element.Value, path, i++));
        return result;
    }

    /// <summary>
    /// A new list per call, so records filled this way do not share one.
    /// </summary>
    public override object? ValueForNull() => Activator.CreateInstance(Type);
}

/*
 * Stores an array as a JSON array by handing each element to the codec of the element type. Write
 * and Read pass through static helpers that push the element's index on the path around each codec
 * call, so that an error raised inside can point at the element.
 */
using System.Collections;
using System.Text;
using System.Text.Json;

namespace Jibworks.Engine.Serialization.Codecs;

/// <summary>T[]; a null array is written as [] and reads back as an empty array.</summary>
internal sealed class ArrayCodec : JsonCodec
{
    private readonly Type _elementType;
    private readonly Lazy<JsonCodec> _element;

    public ArrayCodec(Type arrayType, JsonCodec? element = null) : base(arrayType)
    {
        _elementType = arrayType.GetElementType()!;
        // Lazy: an element type may be the record that holds this array (a tree of nodes).
        _element = element != null ? new Lazy<JsonCodec>(element) : new Lazy<JsonCodec>(() => JsonCodecs.For(_elementType));
    }

    public override void Write(StringBuilder sb, object? value, JsonPath path) =>
        WriteItems(sb, value as IList, _element.Value, path);

    public override object? Read(JsonElement element, object? current, JsonPath path)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return Array.CreateInstance(_elementType, 0);
        if (element.ValueKind != JsonValueKind.Array)
            throw Mismatch(path, "an array", element);
        // The current array is ignored: the length comes from the JSON, so a new array is built on
        // every read.
        var result = Array.CreateInstance(_elementType, element.GetArrayLength());
        int i = 0;
        foreach (var item in element.EnumerateArray())
        {
            result.SetValue(ReadItem(item, _element.Value, path, i), i);
            i++;
        }
        return result;
    }

    /// <summary>
    /// Agrees with Read, which also turns a JSON null into an empty array.
    /// </summary>
    public override object? ValueForNull() => Array.CreateInstance(_elementType, 0);

    /// <summary>Shared with <see cref="ListCodec"/>: both are JSON arrays.</summary>
    internal static void WriteItems(StringBuilder sb, IList? items, JsonCodec codec, JsonPath path)
    {
        sb.Append('[');
        if (items != null)
        {
            for (int i = 0; i < items.Count; i++)
            {
                if (i > 0)
                    sb.Append(',');
                path.Push(i);
                codec.Write(sb, items[i], path);
                path.Pop();
            }
        }
        sb.Append(']');
    }

    internal static object? ReadItem(JsonElement item, JsonCodec codec, JsonPath path, int index)
    {
        path.Push(index);
        // Elements get no current value to build on, and a null result is replaced by what the
        // codec supplies for null.
        var value = codec.Read(item, null, path) ?? codec.ValueForNull();
        path.Pop();
        return value;
    }
}

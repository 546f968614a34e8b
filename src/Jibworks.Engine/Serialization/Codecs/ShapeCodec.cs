/*
 * Writes a small struct as a JSON object with fixed keys and reads it back. Create wraps typed
 * split and join functions as untyped ones. Write splits the value into boxed components and sends
 * them through one component codec; Read splits the current value, overlays the keys it finds and
 * joins the result.
 */
using System.Text;
using System.Text.Json;

namespace Jibworks.Engine.Serialization.Codecs;

/// <summary>
/// Small value types whose stored shape is fixed by the record format rather than by their
/// fields: vectors as {"x","y"(,"z")}, colours as {"r","g","b","a"}. A component missing from
/// the text keeps the field's current (default) component.
/// </summary>
internal sealed class ShapeCodec : JsonCodec
{
    /// <summary>
    /// The order must match the array that _split returns and _join takes, since all three are
    /// paired by index.
    /// </summary>
    private readonly string[] _names;
    private readonly JsonCodec _component;
    private readonly Func<object, object[]> _split;
    private readonly Func<object[], object> _join;

    private ShapeCodec(Type type, string[] names, JsonCodec component,
        Func<object, object[]> split, Func<object[], object> join) : base(type)
    {
        _names = names;
        _component = component;
        _split = split;
        _join = join;
    }

    public static ShapeCodec Create<T>(string[] names, JsonCodec component, Func<T, object[]> split, Func<object[], T> join)
        where T : struct =>
        new(typeof(T), names, component, v => split((T)v), c => join(c));

    public override void Write(StringBuilder sb, object? value, JsonPath path)
    {
        var components = _split(value ?? Activator.CreateInstance(Type)!);
        sb.Append('{');
        for (int i = 0; i < _names.Length; i++)
        {
            if (i > 0)
                sb.Append(',');
            // Names go out unescaped, so they must hold no quote, backslash or control character.
            sb.Append('"').Append(_names[i]).Append("\":");
            path.Push(_names[i]);
            _component.Write(sb, components[i], path);
            path.Pop();
        }
        sb.Append('}');
    }

    public override object? Read(JsonElement element, object? current, JsonPath path)
    {
        // Read overwrites this array, so _split must return a new one on each call. With a current
        // value of (1, 2), the text {"y":5} gives (1, 5).
        var components = _split(current ?? Activator.CreateInstance(Type)!);
        if (element.ValueKind == JsonValueKind.Null)
            return _join(components);
        if (element.ValueKind != JsonValueKind.Object)
            throw Mismatch(path, "an object", element);
        foreach (var property in element.EnumerateObject())
        {
            // The match is case-sensitive, and the last of several duplicate keys wins.
            int i = Array.IndexOf(_names, property.Name);
            if (i < 0)
                continue;
            path.Push(_names[i]);
            components[i] = _component.Read(property.Value, components[i], path)!;
            path.Pop();
        }
        return _join(components);
    }
}

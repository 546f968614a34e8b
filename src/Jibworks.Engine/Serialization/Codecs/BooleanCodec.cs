/*
 * Maps bool to the JSON literals true and false. Write turns null or a non-bool value into false,
 * while Read refuses anything else, including null, 0 and quoted "true".
 */
using System.Text;
using System.Text.Json;

namespace Jibworks.Engine.Serialization.Codecs;

internal sealed class BooleanCodec : JsonCodec
{
    public BooleanCodec() : base(typeof(bool)) { }

    public override void Write(StringBuilder sb, object? value, JsonPath path) =>
        sb.Append(value is true ? "true" : "false");

    public override object? Read(JsonElement element, object? current, JsonPath path) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Mismatch(path, "true or false", element),
    };
}

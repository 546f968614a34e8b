using System.Text;
using System.Text.Json;

namespace Jibworks.Engine.Serialization.Codecs;

/// <summary>
/// A null string is written as "" (records never carry null); a JSON null reads back as null.
/// </summary>
internal sealed class StringCodec : JsonCodec
{
    public StringCodec() : base(typeof(string)) { }

    public override void Write(StringBuilder sb, object? value, JsonPath path) =>
        JsonText.AppendString(sb, value as string ?? "");

    public override object? Read(JsonElement element, object? current, JsonPath path)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return null;
        if (element.ValueKind != JsonValueKind.String)
            throw Mismatch(path, "a string", element);
        try
        {
            return element.GetString();
        }
        catch (InvalidOperationException)
        {
            // An escaped lone surrogate ("\ud800") parses as JSON but has no string value.
            throw path.Error("the string holds an invalid character escape");
        }
    }
}

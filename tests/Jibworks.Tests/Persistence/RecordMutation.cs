using System.Text;
using System.Text.Json.Nodes;

namespace Jibworks.Tests.Persistence;

/// <summary>
/// One change to a saved record: most keep the JSON valid but give it the wrong shape (a value of another type, a
/// property taken out, a number no enum has, an identifier that is no GUID, an escaped lone surrogate as a key or
/// a value, which parses but has no string value); the rest break the text itself.
/// </summary>
internal sealed record RecordMutation(RecordMutation.Kind What, int Pick, int Variant)
{
    public enum Kind
    {
        ReplaceValue,
        RemoveProperty,
        UnknownNumber,
        BadGuid,
        NullElement,
        LoneSurrogate,
        Truncate,
        InsertChar,
        InvalidUtf8,
    }

    private static readonly JsonNode?[] Replacements =
    {
        JsonValue.Create("abc"), JsonValue.Create("12"), JsonValue.Create(""), JsonValue.Create(true), JsonValue.Create(12.5),
        JsonValue.Create(-1), JsonValue.Create(1e40), JsonValue.Create(2147483648L), null,
    };

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private const string Inserts = "{}[]\",:-.e \\x";

    /// <summary>Stands in for the escape while the tree is written out; JSON nodes cannot hold a lone surrogate.</summary>
    private const string LoneMark = "@@lone-surrogate@@";

    private static readonly string[] LoneEscapes = { "\"\\ud800\"", "\"\\udc00\"", "\"ab\\ud83d\"", "\"\\udfff12\"" };

    public bool KeepsJsonValid => What < Kind.Truncate;

    public byte[] ApplyTo(byte[] record)
    {
        switch (What)
        {
            case Kind.Truncate:
                return record[..(Pick % Math.Max(1, record.Length))];
            case Kind.InsertChar:
            {
                int at = Pick % (record.Length + 1);
                return [.. record[..at], (byte)Inserts[Variant % Inserts.Length], .. record[at..]];
            }
            case Kind.InvalidUtf8:
            {
                var copy = (byte[])record.Clone();
                if (copy.Length > 0) copy[Pick % copy.Length] = 0xFF;
                return copy;
            }
        }

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(StrictUtf8.GetString(record));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or DecoderFallbackException)
        {
            return record; // an earlier change broke the text; nothing left to reshape
        }
        if (root == null) return record;
        try
        {
            return Reshape(root);
        }
        catch (InvalidOperationException)
        {
            return record; // an earlier escape has no string value; the tree cannot be walked
        }
    }

    private byte[] Reshape(JsonNode root)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        switch (What)
        {
            case Kind.ReplaceValue:
                Replace(nodes[Pick % nodes.Count], Replacements[Variant % Replacements.Length]?.DeepClone(), root);
                break;
            case Kind.RemoveProperty:
            {
                var owners = nodes.Where(n => n.Parent is JsonObject).ToList();
                if (owners.Count > 0)
                {
                    var node = owners[Pick % owners.Count];
                    ((JsonObject)node.Parent!).Remove(node.GetPropertyName());
                }
                break;
            }
            case Kind.UnknownNumber:
            {
                var numbers = nodes.Where(n => n is JsonValue v && v.TryGetValue<double>(out _)).ToList();
                if (numbers.Count > 0) Replace(numbers[Pick % numbers.Count], JsonValue.Create(90000 + Variant), root);
                break;
            }
            case Kind.BadGuid:
            {
                var texts = nodes.Where(n => n is JsonValue v && v.TryGetValue<string>(out var s) && Guid.TryParse(s, out _)).ToList();
                if (texts.Count > 0) Replace(texts[Pick % texts.Count], JsonValue.Create(Variant % 2 == 0 ? "not-a-guid" : "a0a75892-3e79"), root);
                break;
            }
            case Kind.NullElement:
            {
                var arrays = nodes.OfType<JsonArray>().ToList();
                if (arrays.Count > 0)
                {
                    var array = arrays[Pick % arrays.Count];
                    array.Insert(Variant % (array.Count + 1), null);
                }
                break;
            }
            case Kind.LoneSurrogate:
            {
                var node = nodes[Pick % nodes.Count];
                if (Variant % 2 == 0 && node.Parent is JsonObject owner)
                {
                    // As a key name: the reader only trips over it when it reads the key.
                    var name = node.GetPropertyName();
                    owner.Remove(name);
                    owner[LoneMark] = node;
                }
                else
                {
                    Replace(node, JsonValue.Create(LoneMark), root);
                }
                break;
            }
        }
        var text = root.ToJsonString();
        if (What == Kind.LoneSurrogate) text = text.Replace("\"" + LoneMark + "\"", LoneEscapes[Variant / 2 % LoneEscapes.Length]);
        return Encoding.UTF8.GetBytes(text);
    }

    private static void Collect(JsonNode node, List<JsonNode> into)
    {
        if (node.Parent != null) into.Add(node);
        if (node is JsonObject obj)
            foreach (var (_, child) in obj)
                if (child != null) Collect(child, into);
        if (node is JsonArray array)
            foreach (var child in array)
                if (child != null) Collect(child, into);
        if (into.Count == 0 && node.Parent == null) into.Add(node);
    }

    private static void Replace(JsonNode node, JsonNode? with, JsonNode root)
    {
        if (node == root) return;
        switch (node.Parent)
        {
            case JsonObject obj:
                obj[node.GetPropertyName()] = with;
                break;
            case JsonArray array:
                array[node.GetElementIndex()] = with;
                break;
        }
    }

    public override string ToString() => $"{What}@{Pick}/{Variant}";
}

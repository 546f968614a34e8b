using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Jibworks.Engine.Serialization.Codecs;

namespace Jibworks.Engine.Serialization;

/// <summary>
/// The JSON form of the game's saved records: fields, not properties, compact, in declaration
/// order with base class fields first. See <see cref="SerializableFields"/> for which fields,
/// <see cref="JsonText"/> for the exact number text.
/// </summary>
public static class JsonFields
{
    /// <summary>Twice the writer's nesting limit, so anything written can be read.</summary>
    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 2 * ObjectCodec.MaxWriteDepth };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <exception cref="NotSupportedException">The type holds a field that cannot be saved.</exception>
    /// <exception cref="JsonFieldsException">A value could not be read back (an enum value that is
    /// not defined, a record nested in itself); the message names the field.</exception>
    public static string Serialize(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var sb = new StringBuilder(256);
        JsonCodecs.For(value.GetType()).Write(sb, value, new JsonPath());
        return sb.ToString();
    }

    /// <summary>
    /// Reads a record. Never throws for bad text: a malformed document, a wrong JSON type, a
    /// number out of range or an undefined enum value gives false and an <paramref name="error"/>
    /// naming the field, e.g. "Items[2].CellPos.x: expected a number, got a string".
    /// </summary>
    /// <exception cref="NotSupportedException">The type itself cannot be saved (a programming
    /// error, not a fault of the text).</exception>
    public static bool TryDeserialize<T>(string? text, [MaybeNullWhen(false)] out T value, [NotNullWhen(false)] out string? error)
    {
        if (TryDeserialize(text, typeof(T), out var boxed, out error))
        {
            value = (T)boxed;
            return true;
        }
        value = default;
        return false;
    }

    /// <inheritdoc cref="TryDeserialize{T}"/>
    public static bool TryDeserialize(string? text, Type type, [NotNullWhen(true)] out object? value, [NotNullWhen(false)] out string? error)
    {
        ArgumentNullException.ThrowIfNull(type);
        var codec = JsonCodecs.For(type);
        value = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return false;
        }

        byte[] utf8;
        try
        {
            utf8 = StrictUtf8.GetBytes(text);
        }
        catch (EncoderFallbackException ex)
        {
            // A lone surrogate: the text was not written by us, and JSON has no encoding for it.
            error = $"not valid JSON: the text holds an invalid character at index {ex.Index}";
            return false;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8, ReadOptions);
        }
        catch (JsonException ex)
        {
            error = $"not valid JSON: {ex.Message}";
            return false;
        }

        using (document)
        {
            var root = document.RootElement;
            var path = new JsonPath();
            try
            {
                // At the root, null is not a record: the caller should fall back to its defaults.
                if (root.ValueKind == JsonValueKind.Null)
                    throw path.Error("expected a record, got null");
                value = codec.Read(root, null, path) ?? codec.ValueForNull();
            }
            catch (JsonFieldsException ex)
            {
                error = ex.Message;
                return false;
            }
            catch (Exception ex) when (ex is not NotSupportedException)
            {
                // The parser accepts some text that no value can be read from (an escaped lone surrogate as a
                // key, say, throws only when the key is read). Whatever it is, the record does not read.
                error = $"{path}: the text cannot be read ({ex.Message})";
                return false;
            }
        }

        if (value == null)
        {
            error = $"{JsonPath.RootText}: expected a record, got null";
            return false;
        }
        error = null;
        return true;
    }
}

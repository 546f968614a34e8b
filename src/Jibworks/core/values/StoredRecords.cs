using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;

namespace Jibworks.Core.Values;

/// <summary>
/// How the game reads its records: nothing in a record may get lost without a copy. A record that does not read,
/// or that <c>problem</c> refuses, is kept aside and the caller starts from its defaults. A record that reads but
/// says more than the model took (a key the model does not have, a key given twice, a value that changed on the
/// way in) is used as far as it reads; its original is kept aside and what was read is saved in its place, so
/// the next scene reads the same.
/// </summary>
public static class StoredRecords
{
    public static bool TryRead<T>(PreferenceStore store, string key, [MaybeNullWhen(false)] out T value,
        Func<T, string?>? problem = null) where T : class
    {
        var text = store.GetString(key);
        if (!PrefsRecord.TryRead(store, key, out value)) return false;
        if (problem?.Invoke(value) is { } wrong)
        {
            store.KeepAside(key, wrong);
            value = null;
            return false;
        }
        string written;
        try
        {
            written = JsonFields.Serialize(value);
        }
        catch (JsonFieldsException)
        {
            return true; // it will not save either; the save reports it
        }
        // Saved again only once the original is safe; if it could not be moved it stays untouched for this run.
        if (FirstDropped(text!, written) is { } dropped
            && store.KeepAside(key, $"{dropped} would be lost; the rest is used and saved again") != null)
            PrefsRecord.Write(store, key, value);
        return true;
    }

    /// <summary>
    /// Null when every value of <paramref name="stored"/> is in <paramref name="written"/> at the same place
    /// (nulls say nothing and are skipped); otherwise which one is not.
    /// </summary>
    public static string? FirstDropped(string stored, string written)
    {
        try
        {
            using var s = JsonDocument.Parse(stored);
            using var w = JsonDocument.Parse(written);
            return FirstDropped(s.RootElement, w.RootElement, "$");
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: an escaped lone surrogate somewhere the model never read.
            return "text that does not read again: " + ex.Message;
        }
    }

    private static string? FirstDropped(JsonElement stored, JsonElement written, string path)
    {
        switch (stored.ValueKind)
        {
            case JsonValueKind.Null:
            case JsonValueKind.Undefined:
                return null;
            case JsonValueKind.Object:
                if (written.ValueKind != JsonValueKind.Object) return $"{path} (an object)";
                var seen = new HashSet<string>(StringComparer.Ordinal);
                foreach (var property in stored.EnumerateObject())
                {
                    string at = path + "." + property.Name;
                    if (!seen.Add(property.Name)) return $"{at} (given twice)";
                    if (property.Value.ValueKind == JsonValueKind.Null) continue;
                    if (!written.TryGetProperty(property.Name, out var counterpart)) return $"{at} (a key it does not know)";
                    if (FirstDropped(property.Value, counterpart, at) is { } inner) return inner;
                }
                return null;
            case JsonValueKind.Array:
                if (written.ValueKind != JsonValueKind.Array || written.GetArrayLength() != stored.GetArrayLength())
                    return $"{path} (a list of {stored.GetArrayLength()})";
                int i = 0;
                foreach (var (item, counterpartItem) in stored.EnumerateArray().Zip(written.EnumerateArray()))
                {
                    if (FirstDropped(item, counterpartItem, $"{path}[{i}]") is { } inner) return inner;
                    i++;
                }
                return null;
            case JsonValueKind.Number:
                if (written.ValueKind != JsonValueKind.Number || !stored.TryGetDouble(out double a) || !written.TryGetDouble(out double b))
                    return $"{path} (a number)";
                // Floats are kept in single precision: the written text is the nearest float to the stored one.
                return Math.Abs(a - b) <= 1e-6 * Math.Max(1, Math.Abs(a))
                    ? null
                    : $"{path} ({a.ToString(CultureInfo.InvariantCulture)} became {b.ToString(CultureInfo.InvariantCulture)})";
            case JsonValueKind.String:
                return written.ValueKind == JsonValueKind.String && written.GetString() == stored.GetString() ? null : $"{path} (a text)";
            default:
                return written.ValueKind == stored.ValueKind ? null : $"{path} (a {stored.ValueKind.ToString().ToLowerInvariant()})";
        }
    }
}

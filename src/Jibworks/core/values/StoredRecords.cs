using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;

namespace Jibworks.Core.Values;

/// <summary>
/// How the game reads its records: nothing in a record may get lost without a copy, and no record, however
/// damaged, may stop the game. A record that does not read, or whose check refuses it, is kept aside; the last
/// good copy is used when it reads whole ("Your saved game was damaged; the last good copy was restored."),
/// otherwise the caller starts from its defaults. A record that reads but holds more than can be used (a key the
/// model does not have, a key given twice, a value that changed on the way in, a rope its check left out) is used
/// as far as it goes when there is no good copy: its original is kept aside and what was used is saved in its
/// place, so the next scene reads the same. Each case leaves a line in the log and one for the player.
/// </summary>
public static class StoredRecords
{
    public const string RestoredMsg = "Your saved game was damaged; the last good copy was restored.";
    public const string DamagedMsg = "Your saved game was damaged; what could not be read was kept aside in the data folder.";

    private sealed record Reading<T>(T? Value, bool IsSound, string? Problem) where T : class;

    /// <param name="check">Looks at a record that read: sound, partly usable, or refused.</param>
    public static bool TryRead<T>(PreferenceStore store, string key, [MaybeNullWhen(false)] out T value,
        Func<T, RecordVerdict<T>>? check = null) where T : class
    {
        value = null;
        try
        {
            return Read(store, key, check, out value);
        }
        catch (Exception ex)
        {
            // Nothing a record holds may take the game down; the file stays where it is for a later look.
            Log.Error($"Preferences: reading \"{key}\" failed ({ex.GetType().Name}: {ex.Message}); using the defaults");
            value = null;
            return false;
        }
    }

    private static bool Read<T>(PreferenceStore store, string key, Func<T, RecordVerdict<T>>? check, out T? value) where T : class
    {
        value = null;
        bool readable = store.TryGetString(key, out var text);
        // No record at all is a first start (or a record the player removed): nothing to restore.
        if (readable && text == null) return false;
        bool hasText = readable && !string.IsNullOrWhiteSpace(text);
        var main = hasText ? Evaluate(text!, check) : null;
        if (main is { IsSound: true })
        {
            value = main.Value;
            return true;
        }

        // Damaged, even if only in part: the last good copy, when it reads whole, costs at most the last change.
        var backup = store.GetBackup(key);
        if (backup != null && backup != text && Evaluate(backup, check) is { IsSound: true } good)
        {
            if (hasText) store.KeepAside(key, main!.Problem!);
            store.SetString(key, backup);
            Log.Warning($"Preferences: \"{key}\" restored from its last good copy");
            store.Notices.Post(RestoredMsg);
            value = good.Value;
            return true;
        }

        // An empty file holds nothing to keep or to tell.
        if (readable && !hasText) return false;
        if (main is { Value: { } usable })
        {
            // Saved again only once the original is safe; if it could not be moved it stays untouched for this run.
            if (store.KeepAside(key, $"{main.Problem}; the rest is used and saved again") != null)
                PrefsRecord.Write(store, key, usable);
            store.Notices.Post(DamagedMsg);
            value = usable;
            return true;
        }
        if (main != null) store.KeepAside(key, main.Problem!);
        store.Notices.Post(DamagedMsg);
        return false;
    }

    /// <summary>How far a text can be used: sound, usable in part (the problem says what is lost), or not at all.</summary>
    private static Reading<T> Evaluate<T>(string text, Func<T, RecordVerdict<T>>? check) where T : class
    {
        if (!JsonFields.TryDeserialize<T>(text, out var value, out var error)) return new(null, false, error);
        if (value is ICheckedRecord checkedRecord && checkedRecord.Problem() is { } wrong) return new(null, false, wrong);
        var verdict = check?.Invoke(value) ?? RecordVerdict<T>.Sound(value);
        if (verdict.Usable == null) return new(null, false, string.Join("; ", verdict.Problems));
        foreach (var problem in verdict.Problems) Log.Warning($"Preferences: {typeof(T).Name}: {problem}; left out");
        if (!verdict.IsSound) return new(verdict.Usable, false, string.Join("; ", verdict.Problems));
        string written;
        try
        {
            written = JsonFields.Serialize(value);
        }
        catch (JsonFieldsException)
        {
            return new(value, true, null); // it will not save either; the save reports it
        }
        return FirstDropped(text, written) is { } dropped
            ? new(value, false, $"{dropped} would be lost")
            : new(value, true, null);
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

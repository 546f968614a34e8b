using System.Diagnostics.CodeAnalysis;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Serialization;

namespace Jibworks.Engine.Storage;

/// <summary>
/// A model's record in the store: its <see cref="JsonFields"/> text under one key. Reading never
/// fails loudly; the caller falls back to its defaults, and a record that could not be parsed
/// has been kept aside (with the reason in the log) so the player's data can still be recovered.
/// </summary>
public static class PrefsRecord
{
    /// <summary>
    /// True with the record when the key holds a readable one. False when the key is absent or
    /// empty, or when its text could not be parsed; in that case it has been kept aside.
    /// </summary>
    public static bool TryRead<T>(PreferenceStore store, string key, [MaybeNullWhen(false)] out T value)
    {
        ArgumentNullException.ThrowIfNull(store);
        value = default;
        var text = store.GetString(key);
        // An empty entry is treated as no entry: there is nothing in it to keep.
        if (string.IsNullOrWhiteSpace(text))
            return false;

        bool parsed;
        string? error;
        try
        {
            parsed = JsonFields.TryDeserialize(text, out value, out error);
        }
        catch (NotSupportedException ex)
        {
            // The type cannot be read at all: a programming error, not a fault of the record,
            // so the record stays where it is.
            Log.Error($"Preferences: \"{key}\" cannot be read as {typeof(T).Name}: {ex.Message}");
            return false;
        }
        catch (Exception ex)
        {
            // Whatever else goes wrong while reading, the record is unreadable, not the game broken.
            parsed = false;
            error = $"{ex.GetType().Name} while reading: {ex.Message}";
        }

        if (parsed && value is not null)
            return true;
        store.KeepAside(key, error!);
        return false;
    }

    /// <summary>The stored record, or a new one from the type's constructor when there is none usable.</summary>
    public static T ReadOrNew<T>(PreferenceStore store, string key) where T : class, new() =>
        TryRead<T>(store, key, out var value) ? value : new T();

    /// <summary>
    /// Writes the record's text under the key. False (logged) when the record cannot be written
    /// (a value it could not be read back with, an unsupported field) or the disk refused; in the
    /// first case the previous record stays untouched.
    /// </summary>
    public static bool Write(PreferenceStore store, string key, object record)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(record);
        string text;
        try
        {
            text = JsonFields.Serialize(record);
        }
        catch (Exception ex) when (ex is JsonFieldsException or NotSupportedException)
        {
            Log.Error($"Preferences: \"{key}\" not saved, the {record.GetType().Name} cannot be written: {ex.Message}");
            return false;
        }
        return store.SetString(key, text);
    }
}

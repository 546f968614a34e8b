using Jibworks.Engine.Storage;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// Reads the records of the game's preference store (<see cref="PreferenceStore.Current"/>), looked up at every dump
/// so a store made after the runner is still found. Includes values only held in memory because the disk refused them:
/// the dump shows what the game believes is saved.
/// </summary>
public sealed class PreferenceStoreReader : IPreferenceReader
{
    public IEnumerable<KeyValuePair<string, string>> ReadAll()
    {
        if (!PreferenceStore.HasCurrent) yield break;
        var store = PreferenceStore.Current;
        foreach (var key in store.Keys)
        {
            // A record can vanish between listing and reading (another writer, or set aside as unreadable).
            string? text = store.GetString(key);
            if (text != null) yield return new(key, text);
        }
    }
}

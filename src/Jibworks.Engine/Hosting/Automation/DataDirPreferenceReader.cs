namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// Reads preference records straight from the data folder: one "KEY.json" file per record.
/// Files are read as they are on disk, so a dump shows what a crash would leave behind.
/// </summary>
public sealed class DataDirPreferenceReader : IPreferenceReader
{
    private readonly string _dataDir;

    public DataDirPreferenceReader(string dataDir) => _dataDir = dataDir;

    public IEnumerable<KeyValuePair<string, string>> ReadAll()
    {
        if (!Directory.Exists(_dataDir)) return Array.Empty<KeyValuePair<string, string>>();
        var records = new List<KeyValuePair<string, string>>();
        foreach (var file in Directory.EnumerateFiles(_dataDir))
        {
            // Only live records: not the store's temporary files, nor records it has set aside as unreadable.
            if (!file.EndsWith(".json", StringComparison.Ordinal)) continue;
            records.Add(new(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)));
        }
        return records;
    }
}

using Jibworks.Core.Values;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;

namespace Jibworks.Storage;

/// <summary>
/// Reads and writes the crane build under "DadStorage". Without a readable record the starter crane is handed out
/// (and not written: it is stored only when the garage first saves). An unreadable record is kept aside, never lost.
/// </summary>
public sealed class StorageSaveLoadModel : IStorageLoadModel, IStorageSaveModel
{
    public const string SAVE_KEY = "DadStorage";

    private readonly PreferenceStore _store;

    public StorageSaveLoadModel(PreferenceStore store) => _store = store;

    public bool Load(out DadSaveData data)
    {
        if (StoredRecords.TryRead<DadSaveData>(_store, SAVE_KEY, out var stored,
                d => DadSaveDataCheck.Problem(d) is { } p ? RecordVerdict<DadSaveData>.Refused(p) : RecordVerdict<DadSaveData>.Sound(d)))
        {
            data = stored;
            return true;
        }
        data = Default();
        return true;
    }

    public bool Save(DadSaveData data)
    {
        if (!PrefsRecord.Write(_store, SAVE_KEY, data))
            Log.Warning("The crane build could not be written to disk; it is kept for this session!!!");
        return true;
    }

    /// <summary>A fresh copy of the starter crane.</summary>
    public static DadSaveData Default()
    {
        if (!JsonFields.TryDeserialize<DadSaveData>(DefaultBuild.Json, out var data, out var error))
            throw new InvalidOperationException("The starter crane does not read: " + error);
        return data;
    }
}

using Jibworks.Core.Values;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;

namespace Jibworks.Storage;

/// <summary>
/// Reads and writes the crane build under "DadStorage". Without a readable record the starter crane is handed out
/// (and not written: it is stored only when the garage first saves). An unreadable record is kept aside, never lost;
/// one the garage could not have made is held to what it could (<see cref="BuildValidator"/>).
/// </summary>
public sealed class StorageSaveLoadModel : IStorageLoadModel, IStorageSaveModel
{
    public const string SAVE_KEY = "DadStorage";

    private readonly PreferenceStore _store;
    private readonly BuildLimits _limits;

    public StorageSaveLoadModel(PreferenceStore store, IDadItemTemplates? templates = null)
    {
        _store = store;
        _limits = new BuildLimits(templates);
    }

    public bool Load(out DadSaveData data)
    {
        if (StoredRecords.TryRead<DadSaveData>(_store, SAVE_KEY, out var stored, Check))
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

    /// <summary>What of a stored build the garage and the level can rebuild; each part left out is logged by the reader.</summary>
    private RecordVerdict<DadSaveData> Check(DadSaveData data)
    {
        var validation = BuildValidator.Validate(data, _limits);
        return new RecordVerdict<DadSaveData>(validation.Build, validation.Reasons);
    }

    /// <summary>A fresh copy of the starter crane.</summary>
    public static DadSaveData Default()
    {
        if (!JsonFields.TryDeserialize<DadSaveData>(DefaultBuild.Json, out var data, out var error))
            throw new InvalidOperationException("The starter crane does not read: " + error);
        return data;
    }
}

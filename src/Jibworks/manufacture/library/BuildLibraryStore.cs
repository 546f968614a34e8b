using Jibworks.Core.Values;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Storage;
using Jibworks.Storage;

namespace Jibworks.Manufacture.Library;

/// <summary>Where the library lives: the record store under "BuildLibrary" in the game, a plain field in tests.</summary>
public interface IBuildLibraryStore
{
    BuildLibraryRecord Load();

    bool Save(BuildLibraryRecord record);
}

/// <summary>
/// The library under its own record key, so the build and progress records keep their form. A slot the game
/// could not build (a damaged record) is held to what of it the garage can build, a slot with none of it left or
/// without a usable name is left out, each with a line in the log; the original is kept aside as for every record.
/// </summary>
public sealed class BuildLibraryStore : IBuildLibraryStore
{
    public const string SAVE_KEY = "BuildLibrary";

    private readonly PreferenceStore _store;
    private readonly BuildLimits _limits;

    public BuildLibraryStore(PreferenceStore store, BuildLimits limits)
    {
        _store = store;
        _limits = limits;
    }

    public BuildLibraryRecord Load() =>
        StoredRecords.TryRead<BuildLibraryRecord>(_store, SAVE_KEY, out var record, r => Check(r, _limits)) ? record : new BuildLibraryRecord();

    public bool Save(BuildLibraryRecord record)
    {
        if (PrefsRecord.Write(_store, SAVE_KEY, record)) return true;
        Log.Warning("The build library could not be written to disk; it is kept for this session!!!");
        return false;
    }

    /// <summary>What of a stored library the garage can use: sound slots whole, damaged ones as far as they go.</summary>
    public static RecordVerdict<BuildLibraryRecord> Check(BuildLibraryRecord record, BuildLimits limits)
    {
        var problems = new List<string>();
        var kept = new List<BuildLibrarySlot>();
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var slots = record.Slots ?? Array.Empty<BuildLibrarySlot>();
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            string at = $"Slots[{i}]";
            if (slot?.Build == null)
            {
                problems.Add($"{at} holds no build");
                continue;
            }
            string? name = BuildLibraryModel.CleanName(slot.Name);
            if (name == null || name != slot.Name || !names.Add(name))
            {
                problems.Add($"{at} has no name of its own");
                continue;
            }
            if (kept.Count == BuildLibraryModel.MaxSlots)
            {
                problems.Add($"{at} and the slots after it: more than the {BuildLibraryModel.MaxSlots} the library holds");
                break;
            }
            var validation = BuildValidator.Validate(slot.Build, limits);
            foreach (var reason in validation.Reasons) problems.Add($"{at} (\"{name}\"): {reason}");
            if (validation.Build == null) continue;
            kept.Add(validation.IsSound ? slot : new BuildLibrarySlot { Name = name, Build = validation.Build });
        }
        if (problems.Count == 0) return RecordVerdict<BuildLibraryRecord>.Sound(record);
        return new RecordVerdict<BuildLibraryRecord>(new BuildLibraryRecord { Slots = kept.ToArray() }, problems);
    }
}

/// <summary>A library kept in memory only (tests, and a garage composed without the record store).</summary>
public sealed class MemoryBuildLibraryStore : IBuildLibraryStore
{
    public BuildLibraryRecord Record { get; private set; } = new();

    public BuildLibraryRecord Load() => Record;

    public bool Save(BuildLibraryRecord record)
    {
        Record = record;
        return true;
    }
}

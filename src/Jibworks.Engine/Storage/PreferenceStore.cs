using System.Text;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Platform;

namespace Jibworks.Engine.Storage;

/// <summary>
/// The persistent key-value store the game keeps its records in: one file "&lt;key&gt;.json" per
/// key in the data folder, holding exactly the stored text (UTF-8, no byte-order mark).
///
/// The player's progress lives here, so the store is built never to lose it: writes replace a
/// record atomically and are read back before "&lt;key&gt;.json.bak" (the last good copy) is replaced;
/// a change of several records goes through a journal (<see cref="Together"/>); a record a reader
/// cannot use is set aside rather than deleted (<see cref="KeepAside"/>); only regular files of a
/// bounded size are read; and a disk that refuses writes is logged and reported once
/// (<see cref="SaveProblem"/>) while the values stay in memory so the session goes on. Nothing here
/// throws for an I/O problem or a bad key.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>No record the game writes comes near this; a bigger file is not the game's and is set aside.</summary>
    public const long MaxRecordBytes = BoundedFile.MaxBytes;

    private const string ProbeName = ".write-probe";

    private readonly object _gate = new();
    private readonly IRecordDisk _disk;

    /// <summary>Values (or, as null, deletions) the disk refused; they win over the files until a write succeeds.</summary>
    private readonly Dictionary<string, string?> _unsaved = new(StringComparer.Ordinal);

    /// <summary>
    /// Keys whose file could not be read or set aside: it may hold the player's only copy, so it
    /// reads as absent and is never replaced until it has been moved out of the way.
    /// </summary>
    private readonly HashSet<string> _guarded = new(StringComparer.Ordinal);

    /// <summary>Changes made inside <see cref="Together"/>, written when the outermost call ends.</summary>
    private Dictionary<string, string?>? _staged;
    private int _togetherDepth;

    /// <summary>A journal is on disk that not every record has caught up with; every write goes through it until then.</summary>
    private bool _journalOnDisk;

    public PreferenceStore(string dataFolder, IRecordDisk? disk = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        DataFolder = Path.GetFullPath(dataFolder);
        _disk = disk ?? RecordDisk.Real;
        if (!TryEnsureFolder())
            return;
        Log.Info($"Preferences: records in {DataFolder}");
        ProbeWrites();
        FinishJournal();
    }

    /// <summary>The running game's store; set once at start-up with the data folder.</summary>
    public static PreferenceStore Current
    {
        get => Hosting.EngineState.Current.Preferences ?? throw new InvalidOperationException(
            "PreferenceStore.Current is not set; the host creates it with the data folder at start-up");
        set => Hosting.EngineState.Current.Preferences = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool HasCurrent => Hosting.EngineState.Current.Preferences != null;

    public string DataFolder { get; }

    /// <summary>Lines for the player about their saved game, each shown once a run.</summary>
    public StoreNotices Notices { get; } = new();

    /// <summary>The first reason this run that records could not be written; null while every write succeeded.</summary>
    public SaveProblem? SaveProblem { get; private set; }

    /// <summary>Raised once, the first time records cannot be written.</summary>
    public event Action<SaveProblem>? OnSaveProblem;

    /// <summary>Test seam: runs after the temporary file is on disk and before it is renamed over the record.</summary>
    internal Action<string>? BeforeRename { get; set; }

    /// <summary>Test seam for the time stamp in the names of records set aside.</summary>
    internal Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    /// <summary>Whether any write or delete since start-up is held only in memory.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate)
                return _unsaved.Count > 0;
        }
    }

    public bool Has(string key) => GetString(key) != null;

    /// <summary>The stored text, or null when the key is absent (or its record could not be read).</summary>
    public string? GetString(string key) => TryGetString(key, out var text) ? text : null;

    /// <summary>
    /// The stored text (null when the key is absent). False when the key held something no reader can use
    /// (not UTF-8 text, not a regular file, too large) or that could not be read: it has been set aside, or
    /// guarded when it could not be moved, and the caller may turn to the last good copy (<see cref="GetBackup"/>).
    /// </summary>
    public bool TryGetString(string key, out string? text)
    {
        text = null;
        if (!Accept(key, "read"))
            return true;
        lock (_gate)
        {
            if (_staged != null && _staged.TryGetValue(key, out text))
                return true;
            if (_unsaved.TryGetValue(key, out text))
                return true;
            if (_guarded.Contains(key))
                return false;
            string path = RecordPath(key);
            var kind = _disk.KindOf(path);
            if (kind == FileKind.Missing)
                return true;
            if (kind != FileKind.File)
            {
                MoveAside(key, RecordFiles.Describe(kind));
                return false;
            }
            try
            {
                text = RecordFiles.Decode(_disk.Read(path, MaxRecordBytes));
                return true;
            }
            catch (DecoderFallbackException)
            {
                // No reader could use it, and handing out a repaired text would let the next
                // save overwrite the original bytes: set it aside like any unreadable record.
                MoveAside(key, "the file is not valid UTF-8 text");
                return false;
            }
            catch (FileRefusedException ex)
            {
                MoveAside(key, ex.Reason);
                return false;
            }
            catch (FileNotFoundException)
            {
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _guarded.Add(key);
                Log.Error($"Preferences: cannot read \"{key}\" ({ex.Message}); it reads as absent and will be set aside, not overwritten");
                return false;
            }
        }
    }

    /// <summary>
    /// The last good copy of the record: the text last written under the key that was read back as written.
    /// Null when there is none that reads. It is never moved or changed by reading.
    /// </summary>
    public string? GetBackup(string key)
    {
        if (!Accept(key, "read the last good copy of"))
            return null;
        lock (_gate)
        {
            string path = BackupPath(key);
            if (_disk.KindOf(path) != FileKind.File)
                return null;
            try
            {
                return RecordFiles.Decode(_disk.Read(path, MaxRecordBytes));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DecoderFallbackException)
            {
                Log.Warning($"Preferences: the last good copy of \"{key}\" does not read ({ex.Message})");
                return null;
            }
        }
    }

    /// <summary>
    /// Stores <paramref name="value"/> under <paramref name="key"/>. Returns false when the disk
    /// refused (logged); the value is then kept in memory and reads back for the rest of the session.
    /// </summary>
    public bool SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Change(key, value, "write");
    }

    /// <summary>Removes the record. False (logged) when the file could not be removed; it then reads as absent anyway.</summary>
    public bool DeleteKey(string key) => Change(key, null, "delete");

    /// <summary>
    /// Runs <paramref name="change"/> and writes every record it sets as one change: a journal holding them
    /// all first, then the records. A crash at any moment leaves either all of them old or, once the next
    /// start has finished the journal, all of them new. Calls inside the change join it. If the change throws,
    /// nothing it set is written (the exception goes on). Returns false when something stays in memory only.
    /// </summary>
    public bool Together(Action change)
    {
        ArgumentNullException.ThrowIfNull(change);
        lock (_gate)
        {
            _staged ??= new Dictionary<string, string?>(StringComparer.Ordinal);
            _togetherDepth++;
        }
        bool completed = false;
        try
        {
            change();
            completed = true;
        }
        finally
        {
            completed = EndTogether(completed);
        }
        return completed;
    }

    /// <summary>Every key that currently has a value, in ordinal order.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (_gate)
            {
                var keys = new SortedSet<string>(StringComparer.Ordinal);
                try
                {
                    foreach (var file in _disk.Files(DataFolder, "*" + RecordFiles.RecordExtension))
                    {
                        // The pattern alone is not trusted: some platforms match longer extensions too.
                        if (!file.EndsWith(RecordFiles.RecordExtension, StringComparison.Ordinal))
                            continue;
                        var key = Path.GetFileNameWithoutExtension(file);
                        if (PreferenceKey.IsValid(key) && !_guarded.Contains(key))
                            keys.Add(key);
                    }
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"Preferences: cannot list the data folder ({ex.Message})");
                }
                Overlay(keys, _unsaved);
                if (_staged != null)
                    Overlay(keys, _staged);
                return keys.ToList();
            }
        }
    }

    /// <summary>
    /// A reader could not use the record under <paramref name="key"/> (<paramref name="reason"/>):
    /// rename it to "&lt;key&gt;.json.corrupt-&lt;yyyyMMdd-HHmmss-fff&gt;" so the player's data is never
    /// thrown away, log which key, why and where it went, and from now on read the key as absent.
    /// Returns the path it was moved to, or null when there was no file or it could not be moved.
    /// </summary>
    public string? KeepAside(string key, string reason)
    {
        if (!Accept(key, "set aside"))
            return null;
        lock (_gate)
        {
            if (_unsaved.Remove(key, out var pending) && pending != null)
                Log.Error($"Preferences: unsaved value of \"{key}\" is unusable ({reason}); dropped from memory");
            return MoveAside(key, reason);
        }
    }

    internal string RecordPath(string key) => Path.Combine(DataFolder, key + RecordFiles.RecordExtension);

    internal string BackupPath(string key) => RecordPath(key) + RecordFiles.BackupSuffix;

    internal string JournalPath => Path.Combine(DataFolder, RecordJournal.FileName);

    private bool Change(string key, string? value, string action)
    {
        if (!Accept(key, action))
            return false;
        lock (_gate)
        {
            if (_staged != null)
            {
                _staged[key] = value;
                return true;
            }
            return Commit(new Dictionary<string, string?>(StringComparer.Ordinal) { [key] = value });
        }
    }

    private bool EndTogether(bool completed)
    {
        lock (_gate)
        {
            if (--_togetherDepth > 0)
                return completed;
            var staged = _staged!;
            _staged = null;
            if (completed)
                return Commit(staged);
            if (staged.Count > 0)
                Log.Warning($"Preferences: a change of {string.Join(", ", staged.Keys)} stopped half-way and was not written");
            return false;
        }
    }

    /// <summary>
    /// Writes the changes, with whatever earlier writes the disk refused. More than one record, or a journal
    /// still on disk, goes through the journal; a single record is atomic by itself.
    /// </summary>
    private bool Commit(Dictionary<string, string?> changes)
    {
        if (changes.Count == 0)
            return true;
        var batch = new Dictionary<string, string?>(_unsaved, StringComparer.Ordinal);
        foreach (var (key, value) in changes)
            batch[key] = value;

        bool all = true;
        var writable = new List<KeyValuePair<string, string?>>(batch.Count);
        foreach (var entry in batch)
        {
            // A guarded file may be the player's only copy: it stays, and so does the new value, in memory.
            if (ReleaseGuard(entry.Key))
                writable.Add(entry);
            else
                (_unsaved[entry.Key], all) = (entry.Value, false);
        }
        if (writable.Count == 0)
            return all;
        if (!TryEnsureFolder())
        {
            KeepInMemory(writable);
            return false;
        }

        bool journal = writable.Count > 1 || _journalOnDisk;
        if (journal && !WriteJournal(writable))
        {
            KeepInMemory(writable);
            return false;
        }
        bool written = true;
        foreach (var (key, value) in writable)
        {
            if (WriteRecord(key, value))
                _unsaved.Remove(key);
            else
                (_unsaved[key], written) = (value, false);
        }
        if (journal && written)
            RemoveJournal();
        return all && written;
    }

    private void KeepInMemory(List<KeyValuePair<string, string?>> entries)
    {
        foreach (var (key, value) in entries)
            _unsaved[key] = value;
    }

    /// <summary>One record: replaced atomically, read back, and only then copied as the last good copy.</summary>
    private bool WriteRecord(string key, string? value)
    {
        string path = RecordPath(key);
        try
        {
            if (value == null)
            {
                _disk.Delete(path);
                RecordFiles.DeleteQuietly(_disk, path + RecordFiles.TemporarySuffix);
                RecordFiles.DeleteQuietly(_disk, BackupPath(key));
                return true;
            }
            var bytes = RecordFiles.Utf8NoBom.GetBytes(value);
            RecordFiles.ReplaceAtomically(_disk, path, bytes, BeforeRename == null ? null : () => BeforeRename(key));
            if (!_disk.Read(path, MaxRecordBytes).AsSpan().SequenceEqual(bytes))
                throw new IOException("the record did not read back as it was written");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            RecordFiles.DeleteQuietly(_disk, path + RecordFiles.TemporarySuffix);
            Log.Error($"Preferences: cannot save \"{key}\" ({ex.Message}); keeping it in memory for this session");
            ReportProblem(ex);
            return false;
        }
        UpdateBackup(key, value);
        return true;
    }

    /// <summary>
    /// The record itself is safe on disk by now; a copy that cannot be made leaves the previous good one. The copy
    /// is not forced to disk (a save then costs one flush, as before there were copies): it only matters when the
    /// record itself is damaged later, and a copy a power cut took reads as no copy.
    /// </summary>
    private void UpdateBackup(string key, string value)
    {
        string path = BackupPath(key);
        try
        {
            RecordFiles.ReplaceAtomically(_disk, path, RecordFiles.Utf8NoBom.GetBytes(value), null, durable: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            RecordFiles.DeleteQuietly(_disk, path + RecordFiles.TemporarySuffix);
            Log.Warning($"Preferences: the last good copy of \"{key}\" was not updated ({ex.Message}); the previous one stays");
        }
    }

    private bool WriteJournal(List<KeyValuePair<string, string?>> entries)
    {
        try
        {
            RecordFiles.ReplaceAtomically(_disk, JournalPath, RecordJournal.Encode(entries),
                BeforeRename == null ? null : () => BeforeRename(RecordJournal.FileName));
            _journalOnDisk = true;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            RecordFiles.DeleteQuietly(_disk, JournalPath + RecordFiles.TemporarySuffix);
            Log.Error($"Preferences: cannot write the journal of {string.Join(", ", entries.Select(e => e.Key))} " +
                      $"({ex.Message}); keeping them in memory for this session");
            ReportProblem(ex);
            return false;
        }
    }

    private void RemoveJournal()
    {
        try
        {
            _disk.Delete(JournalPath);
            _journalOnDisk = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Harmless: it holds what the records hold now, and later writes keep it up to date.
            Log.Warning($"Preferences: cannot remove the finished journal ({ex.Message})");
        }
    }

    /// <summary>A journal found at start is a change a crash interrupted: finish it, or ignore it when it is torn.</summary>
    private void FinishJournal()
    {
        string path = JournalPath;
        var kind = _disk.KindOf(path);
        if (kind == FileKind.Missing)
            return;
        List<KeyValuePair<string, string?>>? entries = null;
        string? problem;
        if (kind != FileKind.File)
        {
            problem = RecordFiles.Describe(kind);
        }
        else
        {
            try
            {
                RecordJournal.TryDecode(_disk.Read(path, 4 * MaxRecordBytes), out entries, out problem);
            }
            catch (FileRefusedException ex)
            {
                problem = ex.Reason;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Unknown content: later writes replace it with a journal of their own.
                Log.Error($"Preferences: cannot read the journal of an interrupted save ({ex.Message})");
                _journalOnDisk = true;
                return;
            }
        }
        if (entries == null)
        {
            // Torn while it was written, so no record was touched yet: the records are as they were.
            try
            {
                var aside = RecordFiles.MoveAside(_disk, path, Clock());
                Log.Warning($"Preferences: ignored the journal of an unfinished save ({problem}); kept aside as {aside}");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Preferences: ignored the journal of an unfinished save ({problem}); it could not be moved ({ex.Message})");
                _journalOnDisk = true;
            }
            return;
        }
        Log.Info($"Preferences: finishing a save that was interrupted ({string.Join(", ", entries.Select(e => e.Key))})");
        bool written = true;
        foreach (var (key, value) in entries)
        {
            if (!WriteRecord(key, value))
                (_unsaved[key], written) = (value, false);
        }
        if (written)
            RemoveJournal();
        else
            _journalOnDisk = true;
    }

    /// <summary>A folder that takes no writes is found at start, before the player has done anything to lose.</summary>
    private void ProbeWrites()
    {
        string probe = Path.Combine(DataFolder, ProbeName);
        try
        {
            _disk.WriteDurably(probe, [0x0A]);
            _disk.Delete(probe);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            RecordFiles.DeleteQuietly(_disk, probe);
            Log.Error($"Preferences: the data folder {DataFolder} takes no writes ({ex.Message}); records stay in memory");
            ReportProblem(ex);
        }
    }

    private string? MoveAside(string key, string reason)
    {
        string path = RecordPath(key);
        var kind = _disk.KindOf(path);
        try
        {
            if (kind == FileKind.Missing)
            {
                _guarded.Remove(key);
                return null;
            }
            string aside = RecordFiles.MoveAside(_disk, path, Clock());
            _guarded.Remove(key);
            Log.Error($"Preferences: record \"{key}\" could not be used ({reason}); kept aside as {aside}");
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _guarded.Add(key);
            Log.Error($"Preferences: record \"{key}\" could not be used ({reason}) and could not be set aside ({ex.Message}); " +
                      "it is left in place, reads as absent and will not be overwritten this session");
            // A folder or a pipe in its place can never be written over: the player must hear of it.
            if (kind != FileKind.File)
                ReportProblem(new SaveProblem(DataFolder,
                    $"{Path.GetFileName(path)} is not a file and cannot be moved away ({SaveProblem.ReasonOf(ex)})"));
            return null;
        }
    }

    /// <summary>A guarded file must be moved aside before anything may replace or delete it.</summary>
    private bool ReleaseGuard(string key) =>
        !_guarded.Contains(key) || MoveAside(key, "it could not be read earlier") != null || !_guarded.Contains(key);

    private bool TryEnsureFolder()
    {
        try
        {
            _disk.CreateFolder(DataFolder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: cannot create the data folder {DataFolder} ({ex.Message}); records stay in memory");
            ReportProblem(ex);
            return false;
        }
    }

    private void ReportProblem(Exception ex) => ReportProblem(new SaveProblem(DataFolder, SaveProblem.ReasonOf(ex)));

    private void ReportProblem(SaveProblem problem)
    {
        if (SaveProblem != null)
            return;
        SaveProblem = problem;
        OnSaveProblem?.Invoke(problem);
    }

    private static void Overlay(SortedSet<string> keys, Dictionary<string, string?> values)
    {
        foreach (var (key, value) in values)
        {
            if (value == null)
                keys.Remove(key);
            else
                keys.Add(key);
        }
    }

    private static bool Accept(string key, string action)
    {
        if (PreferenceKey.IsValid(key))
            return true;
        Log.Error($"Preferences: refused to {action} key {PreferenceKey.Printable(key)}: " +
                  "a key is 1 to 64 letters, digits, '_' or '-'");
        return false;
    }
}

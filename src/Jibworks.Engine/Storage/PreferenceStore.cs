using System.Text;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Engine.Storage;

/// <summary>
/// The persistent key-value store the game keeps its records in: one file "&lt;key&gt;.json" per
/// key in the data folder, holding exactly the stored text (UTF-8, no byte-order mark).
///
/// The player's progress lives here, so the store is built never to lose it: writes replace a
/// record atomically, a record a reader cannot use is set aside rather than deleted
/// (<see cref="KeepAside"/>), and a failing disk is logged while the value stays in memory so the
/// session goes on. Nothing here throws for an I/O problem or a bad key.
/// </summary>
public sealed class PreferenceStore
{
    private readonly object _gate = new();

    /// <summary>Values (or, as null, deletions) the disk refused; they win over the files until a write succeeds.</summary>
    private readonly Dictionary<string, string?> _unsaved = new(StringComparer.Ordinal);

    /// <summary>
    /// Keys whose file could not be read or set aside: it may hold the player's only copy, so it
    /// reads as absent and is never replaced until it has been moved out of the way.
    /// </summary>
    private readonly HashSet<string> _guarded = new(StringComparer.Ordinal);

    public PreferenceStore(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        DataFolder = Path.GetFullPath(dataFolder);
        if (TryEnsureFolder())
            Log.Info($"Preferences: records in {DataFolder}");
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
    public string? GetString(string key)
    {
        if (!Accept(key, "read"))
            return null;
        lock (_gate)
        {
            if (_unsaved.TryGetValue(key, out var pending))
                return pending;
            if (_guarded.Contains(key))
                return null;
            string path = RecordPath(key);
            try
            {
                return File.Exists(path) ? RecordFiles.Read(path) : null;
            }
            catch (DecoderFallbackException)
            {
                // No reader could use it, and handing out a repaired text would let the next
                // save overwrite the original bytes: set it aside like any unreadable record.
                MoveAside(key, "the file is not valid UTF-8 text");
                return null;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _guarded.Add(key);
                Log.Error($"Preferences: cannot read \"{key}\" ({ex.Message}); it reads as absent and will be set aside, not overwritten");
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
        if (!Accept(key, "write"))
            return false;
        lock (_gate)
        {
            string path = RecordPath(key);
            if (!ReleaseGuard(key) || !TryEnsureFolder())
            {
                _unsaved[key] = value;
                return false;
            }
            try
            {
                RecordFiles.ReplaceAtomically(path, value, BeforeRename == null ? null : () => BeforeRename(key));
                _unsaved.Remove(key);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                RecordFiles.DeleteQuietly(path + RecordFiles.TemporarySuffix);
                _unsaved[key] = value;
                Log.Error($"Preferences: cannot save \"{key}\" ({ex.Message}); keeping it in memory for this session");
                return false;
            }
        }
    }

    /// <summary>Removes the record. False (logged) when the file could not be removed; it then reads as absent anyway.</summary>
    public bool DeleteKey(string key)
    {
        if (!Accept(key, "delete"))
            return false;
        lock (_gate)
        {
            string path = RecordPath(key);
            if (!ReleaseGuard(key))
            {
                _unsaved[key] = null;
                return false;
            }
            try
            {
                File.Delete(path);
                RecordFiles.DeleteQuietly(path + RecordFiles.TemporarySuffix);
                _unsaved.Remove(key);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _unsaved[key] = null;
                Log.Error($"Preferences: cannot delete \"{key}\" ({ex.Message}); it reads as absent for this session");
                return false;
            }
        }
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
                    if (Directory.Exists(DataFolder))
                        foreach (var file in Directory.EnumerateFiles(DataFolder, "*" + RecordFiles.RecordExtension))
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
                foreach (var (key, value) in _unsaved)
                {
                    if (value == null)
                        keys.Remove(key);
                    else
                        keys.Add(key);
                }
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

    private string? MoveAside(string key, string reason)
    {
        string path = RecordPath(key);
        try
        {
            if (!File.Exists(path))
            {
                _guarded.Remove(key);
                return null;
            }
            string aside = RecordFiles.MoveAside(path, Clock());
            _guarded.Remove(key);
            Log.Error($"Preferences: record \"{key}\" could not be used ({reason}); kept aside as {aside}");
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _guarded.Add(key);
            Log.Error($"Preferences: record \"{key}\" could not be used ({reason}) and could not be set aside ({ex.Message}); " +
                      "it is left in place, reads as absent and will not be overwritten this session");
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
            Directory.CreateDirectory(DataFolder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: cannot create the data folder {DataFolder} ({ex.Message}); records stay in memory");
            return false;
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

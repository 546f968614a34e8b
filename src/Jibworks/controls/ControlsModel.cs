using Jibworks.Core.Values;
using Jibworks.Engine.Input;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;

namespace Jibworks.Controls;

/// <summary>
/// The player's keys: a primary and a secondary key for every <see cref="GameAction"/>, kept under "Controls" by key
/// name (<c>{"_keys":[{"_action":"DriveLeft","_primary":"Left","_secondary":"A"},…]}</c>). No key is on two entries:
/// a key taken from another entry swaps the two. Lives for the whole run.
/// </summary>
[Serializable]
public sealed class ControlsModel
{
    public const string SAVE_KEY = "Controls";

    /// <summary>Entries per action: the primary key (0) and the secondary (1).</summary>
    public const int Slots = 2;

    [SerializeField] private ActionKeys[] _keys = DefaultRecord();

    [NonSerialized] private Key[]? _bound;
    [NonSerialized] private ActionKeys[]? _boundFrom;
    [NonSerialized] private PreferenceStore? _store;

    /// <summary>Raised after any change of a key (a rebinding, a swap, a reset).</summary>
    public event Action? OnChanged;

    /// <summary>Where changes are saved; the shared store unless a test gives its own.</summary>
    public PreferenceStore? Store
    {
        get => _store ?? (PreferenceStore.HasCurrent ? PreferenceStore.Current : null);
        set => _store = value;
    }

    /// <summary>The key on an entry, <see cref="Key.None"/> when it has none.</summary>
    public Key KeyOf(GameAction action, int slot) => Bound[Index(action, slot)];

    /// <summary>The entry holding <paramref name="key"/>, if any.</summary>
    public bool TryFind(Key key, out GameAction action, out int slot)
    {
        var bound = Bound;
        int i = key == Key.None ? -1 : Array.IndexOf(bound, key);
        action = i < 0 ? default : ControlsDefaults.Actions[i / Slots];
        slot = i < 0 ? 0 : i % Slots;
        return i >= 0;
    }

    public bool IsDefault
    {
        get
        {
            foreach (var action in ControlsDefaults.Actions)
            {
                var (p, s) = ControlsDefaults.KeysOf(action);
                if (KeyOf(action, 0) != p || KeyOf(action, 1) != s) return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Put <paramref name="key"/> on an entry. A reserved key changes nothing; a key on another entry moves here and
    /// that entry takes this entry's old key (or none), so no key is ever on two entries.
    /// </summary>
    public RebindResult Rebind(GameAction action, int slot, Key key)
    {
        if (key == Key.None || ControlsDefaults.IsReserved(key)) return new RebindResult(RebindOutcome.Reserved);
        var bound = Bound;
        int here = Index(action, slot);
        if (bound[here] == key) return new RebindResult(RebindOutcome.Bound);
        int there = Array.IndexOf(bound, key);
        var old = bound[here];
        bound[here] = key;
        var result = new RebindResult(RebindOutcome.Bound);
        if (there >= 0)
        {
            bound[there] = old;
            result = new RebindResult(RebindOutcome.Swapped, ControlsDefaults.Actions[there / Slots], there % Slots);
        }
        Changed();
        return result;
    }

    public void ResetToDefaults()
    {
        var bound = Bound;
        foreach (var action in ControlsDefaults.Actions)
        {
            var (p, s) = ControlsDefaults.KeysOf(action);
            bound[Index(action, 0)] = p;
            bound[Index(action, 1)] = s;
        }
        Changed();
    }

    /// <summary>
    /// Make the record one the game could have written: one entry per action in order, known key names only, no
    /// reserved key, no key twice. What had to be left out is listed in <paramref name="problems"/>; actions the
    /// record does not name get their default keys where those are free.
    /// </summary>
    internal void Normalize(List<string> problems)
    {
        var actions = ControlsDefaults.Actions;
        var bound = new Key[actions.Length * Slots];
        var named = new bool[actions.Length];
        foreach (var entry in _keys ?? Array.Empty<ActionKeys>())
        {
            if (entry == null)
            {
                problems.Add("an empty entry");
                continue;
            }
            if (entry.Action.Length == 0 || !entry.Action.All(char.IsLetter)
                || !Enum.TryParse<GameAction>(entry.Action, out var action) || !Enum.IsDefined(action))
            {
                problems.Add($"the action '{entry.Action}' is not one the game has");
                continue;
            }
            if (named[(int)action])
            {
                problems.Add($"{action} is given twice");
                continue;
            }
            named[(int)action] = true;
            Take(entry.Primary, action, 0);
            Take(entry.Secondary, action, 1);
        }
        foreach (var action in actions)
        {
            if (named[(int)action]) continue;
            var (p, s) = ControlsDefaults.KeysOf(action);
            if (Array.IndexOf(bound, p) < 0) bound[Index(action, 0)] = p;
            if (s != Key.None && Array.IndexOf(bound, s) < 0) bound[Index(action, 1)] = s;
        }
        _bound = bound;
        WriteRecord();

        void Take(string name, GameAction action, int slot)
        {
            if (string.IsNullOrEmpty(name)) return;
            if (!KeyNames.TryParse(name, out var key))
                problems.Add($"{action}: '{name}' is not a key");
            else if (ControlsDefaults.IsReserved(key))
                problems.Add($"{action}: {key} is reserved");
            else if (Array.IndexOf(bound, key) >= 0)
                problems.Add($"{action}: {key} is on another entry already");
            else
                bound[Index(action, slot)] = key;
        }
    }

    private Key[] Bound
    {
        get
        {
            // Read from the record once, and again only if the record itself was replaced (a fresh read).
            if (_bound == null || !ReferenceEquals(_boundFrom, _keys)) Normalize(new List<string>());
            return _bound!;
        }
    }

    private void Changed()
    {
        WriteRecord();
        OnChanged?.Invoke();
        var store = Store;
        if (store != null) PrefsRecord.Write(store, SAVE_KEY, this);
    }

    private void WriteRecord()
    {
        var actions = ControlsDefaults.Actions;
        var keys = new ActionKeys[actions.Length];
        for (int i = 0; i < actions.Length; i++)
            keys[i] = new ActionKeys(actions[i].ToString(), Name(_bound![i * Slots]), Name(_bound[i * Slots + 1]));
        _keys = keys;
        _boundFrom = keys;
    }

    private static string Name(Key key) => key == Key.None ? "" : key.ToString();

    private static int Index(GameAction action, int slot)
    {
        if ((uint)slot >= Slots) throw new ArgumentOutOfRangeException(nameof(slot), slot, "an action has a primary (0) and a secondary (1) key");
        if (!Enum.IsDefined(action)) throw new ArgumentOutOfRangeException(nameof(action), action, "not an action");
        return (int)action * Slots + slot;
    }

    private static ActionKeys[] DefaultRecord() =>
        ControlsDefaults.Actions.Select(a =>
        {
            var (p, s) = ControlsDefaults.KeysOf(a);
            return new ActionKeys(a.ToString(), Name(p), Name(s));
        }).ToArray();

    /// <summary>The record under "Controls" with what could not be used left out, or the defaults.</summary>
    public static ControlsModel Read(PreferenceStore? store)
    {
        if (store == null) return new ControlsModel();
        return StoredRecords.TryRead<ControlsModel>(store, SAVE_KEY, out var model, Check) ? model : new ControlsModel();
    }

    private static RecordVerdict<ControlsModel> Check(ControlsModel model)
    {
        var problems = new List<string>();
        model.Normalize(problems);
        return new RecordVerdict<ControlsModel>(model, problems);
    }
}

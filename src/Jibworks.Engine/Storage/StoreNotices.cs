namespace Jibworks.Engine.Storage;

/// <summary>
/// Lines the player should read about their saved game ("the last good copy was restored", "cannot be saved"),
/// each shown once a run: a line posted again while it is waiting, or after it was shown, is dropped.
/// </summary>
public sealed class StoreNotices
{
    private readonly object _gate = new();
    private readonly HashSet<string> _posted = new(StringComparer.Ordinal);
    private readonly Queue<string> _pending = new();

    /// <summary>Raised after a new line was posted.</summary>
    public event Action? OnPosted;

    public bool HasPending
    {
        get
        {
            lock (_gate)
                return _pending.Count > 0;
        }
    }

    public void Post(string line)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(line);
        lock (_gate)
        {
            if (!_posted.Add(line)) return;
            _pending.Enqueue(line);
        }
        OnPosted?.Invoke();
    }

    /// <summary>Every waiting line, oldest first; they count as shown from now on.</summary>
    public IReadOnlyList<string> TakePending()
    {
        lock (_gate)
        {
            var lines = _pending.ToArray();
            _pending.Clear();
            return lines;
        }
    }
}

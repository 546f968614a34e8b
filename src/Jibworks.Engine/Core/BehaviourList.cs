/*
 * Keeps behaviours in an array and records each one's position in its ListIndex entry for this
 * list, so Add can spot a duplicate and Remove needs no search. SceneLifecycle fills and empties
 * the list, and Walk makes the calls. Array and recorded positions must change together; Compact
 * brings them back in line after removals.
 */
namespace Jibworks.Engine.Core;

/// <summary>
/// The behaviours that receive one per-frame call. Removal during a walk leaves a hole that is
/// compacted afterwards; additions during a walk wait for the next one. No allocation once grown.
/// </summary>
internal sealed class BehaviourList
{
    private readonly int _slot;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    /// <summary>
    /// Walks in progress; a count, so that a nested walk ending does not compact the array under
    /// the outer one.
    /// </summary>
    private int _walking;
    private bool _holes;

    public BehaviourList(int slot) => _slot = slot;

    public int Count => _count;

    public void Add(Behaviour b)
    {
        if (b.ListIndex[_slot] >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        b.ListIndex[_slot] = _count;
        _items[_count++] = b;
    }

    public void Remove(Behaviour b)
    {
        int i = b.ListIndex[_slot];
        if (i < 0) return;
        b.ListIndex[_slot] = -1;
        _items[i] = null;
        _holes = true;
        if (_walking == 0) Compact();
    }

    public void Walk(Phase phase)
    {
        // Callbacks append at or beyond this end, so a behaviour removed and added again mid-walk
        // waits too.
        int end = _count;
        _walking++;
        try
        {
            for (int i = 0; i < end; i++)
            {
                var b = _items[i];
                if (b == null) continue;
                try
                {
                    switch (phase)
                    {
                        case Phase.Update: b.InvokeUpdate(); break;
                        case Phase.FixedUpdate: b.InvokeFixedUpdate(); break;
                        case Phase.LateUpdate: b.InvokeLateUpdate(); break;
                    }
                }
                catch (Exception e)
                {
                    EngineErrors.Report(b, phase.ToString(), e);
                }
            }
        }
        finally
        {
            _walking--;
        }
        if (_walking == 0 && _holes) Compact();
    }

    /// <summary>
    /// Slides survivors down in order: [A, null, C] becomes [A, C], C's index drops from 2 to 1 and
    /// the count from 3 to 2.
    /// </summary>
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var b = _items[r];
            if (b == null) continue;
            _items[w] = b;
            b.ListIndex[_slot] = w;
            w++;
        }
        for (int i = w; i < _count; i++) _items[i] = null;
        _count = w;
        _holes = false;
    }

    public enum Phase { Update, FixedUpdate, LateUpdate }
}

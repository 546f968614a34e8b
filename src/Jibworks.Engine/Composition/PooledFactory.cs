using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Composition;

/// <summary>
/// Units of one template kept for reuse, so bursts that come many times a second create no objects in steady
/// play. The initial units are made when the composition completes and wait, deactivated and never woken,
/// under a pool holder object. A spawn takes a free unit (or makes one more: a pool never refuses), moves it
/// under the spawn parent and activates it, then tells its members; a despawn tells them, deactivates the
/// unit and puts it back under the holder.
/// </summary>
public class PooledFactory<TView> : IPool, IInitializable, IDisposable where TView : Component
{
    private readonly DiContainer _owner;
    private readonly Stack<PoolEntry<TView>> _free = new();
    private readonly Dictionary<Component, PoolEntry<TView>> _entries = new();
    private SceneObject? _holder;

    internal PooledFactory(DiContainer owner, UnitRecipe recipe)
    {
        _owner = owner;
        Recipe = recipe;
    }

    internal UnitRecipe Recipe { get; }

    /// <summary>How many units are made up front.</summary>
    public int InitialSize { get; internal set; }

    /// <summary>Every live unit the pool owns, spawned or not.</summary>
    public int Count => _entries.Count;

    public int FreeCount => _free.Count;

    public int SpawnedCount => _entries.Count - _free.Count;

    /// <summary>The object the free units wait under.</summary>
    public SceneObject? Holder => _holder;

    void IInitializable.Initialize()
    {
        for (int i = 0; i < InitialSize; i++) _free.Push(MakeEntry());
    }

    public TView Spawn()
    {
        var entry = Take();
        foreach (var m in entry.Members)
            if (m is IPoolable poolable) poolable.OnSpawned(this);
        return entry.View;
    }

    public void Despawn(TView view)
    {
        if (view == null || !_entries.TryGetValue(view, out var entry))
        {
            Log.Error($"{view} is not from the {TypeNames.Of(typeof(TView))} pool!!!");
            return;
        }
        if (!entry.Spawned)
        {
            Log.Warning($"{view} was given back to its pool twice");
            return;
        }
        entry.Spawned = false;
        foreach (var m in entry.Members) m.OnDespawned();
        if (entry.IsGone)
        {
            _entries.Remove(view);
            return;
        }
        entry.Root.SetActive(false);
        entry.Root.Transform.SetParent(_holder!.Transform, false);
        _free.Push(entry);
    }

    void IPool.Despawn(Component view)
    {
        if (view is TView typed) Despawn(typed);
        else Log.Error($"{view} is not from the {TypeNames.Of(typeof(TView))} pool!!!");
    }

    /// <summary>A free unit, activated under the spawn parent; the caller notifies its members.</summary>
    internal PoolEntry<TView> Take()
    {
        PoolEntry<TView>? entry = null;
        while (_free.Count > 0)
        {
            var candidate = _free.Pop();
            if (!candidate.IsGone)
            {
                entry = candidate;
                break;
            }
            _entries.Remove(candidate.View);
        }
        entry ??= MakeEntry();
        entry.Spawned = true;
        entry.Root.Transform.SetParent(Recipe.Parent, false);
        entry.Root.SetActive(true);
        return entry;
    }

    private PoolEntry<TView> MakeEntry()
    {
        var holder = Holder ?? MakeHolder();
        var view = Recipe.Build<TView>(_owner, Array.Empty<object?>(), Recipe.InstallerType, holder.Transform, active: false, out var unit);
        var entry = new PoolEntry<TView>(view, unit.ResolveAll<IPoolMember>());
        _entries.Add(view, entry);
        return entry;
    }

    private SceneObject MakeHolder()
    {
        var scene = Recipe.Parent?.SceneObject.Scene ?? _owner.Scene ?? GameRuntime.Current?.ActiveScene ??
            throw new CompositionException($"No scene for the {TypeNames.Of(typeof(TView))} pool of '{_owner.Path}'");
        _holder = scene.Create($"{TypeNames.Of(typeof(TView))} pool", Recipe.Parent);
        return _holder;
    }

    /// <summary>The pool ends with its composition: every unit it made goes, spawned or not.</summary>
    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (!entry.IsGone) SceneObject.Destroy(entry.Root);
        _entries.Clear();
        _free.Clear();
        SceneObject.Destroy(_holder);
        _holder = null;
    }
}

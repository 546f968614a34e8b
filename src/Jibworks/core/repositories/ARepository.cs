namespace Jibworks.Core.Repositories;

/// <summary>A registry of live objects in insertion order. Go walks the list itself, GoCopied a snapshot.</summary>
public abstract class ARepository<TElement>
{
    protected readonly List<TElement> _items = new();

    public int Cnt => _items.Count;

    public List<TElement> Items => _items;

    public void Add(TElement element) => _items.Add(element);

    public int GetId(TElement element) => _items.IndexOf(element);

    public TElement GetById(int id) => _items[id];

    public virtual void Remove(TElement element) => _items.Remove(element);

    public virtual void Clear() => _items.Clear();

    public void Go(Action<TElement, int> callback)
    {
        for (int i = 0; i < _items.Count; i++) callback(_items[i], i);
    }

    public void Go(Action<TElement> callback)
    {
        for (int i = 0; i < _items.Count; i++) callback(_items[i]);
    }

    /// <summary>Visit until the predicate answers false.</summary>
    public void Go(Func<TElement, int, bool> predicate)
    {
        for (int i = 0; i < _items.Count; i++)
            if (!predicate(_items[i], i)) return;
    }

    public void Go(Func<TElement, bool> predicate)
    {
        for (int i = 0; i < _items.Count; i++)
            if (!predicate(_items[i])) return;
    }

    /// <summary>Visit a copy: the callback may remove the visited element or add new ones.</summary>
    public void GoCopied(Action<TElement, int> callback)
    {
        var copy = _items.ToArray();
        for (int i = 0; i < copy.Length; i++) callback(copy[i], i);
    }

    public void GoCopied(Action<TElement> callback)
    {
        var copy = _items.ToArray();
        foreach (var e in copy) callback(e);
    }
}

/// <summary>A live registry whose elements have a key.</summary>
public abstract class ARepository<TType, TElement> : ARepository<TElement>
{
    public abstract bool IsEqual(TType type, TElement element);

    public TElement? Get(TType type)
    {
        foreach (var e in _items)
            if (IsEqual(type, e)) return e;
        return default;
    }

    public void Go(TType type, Action<TElement> callback)
    {
        foreach (var e in _items)
            if (IsEqual(type, e)) callback(e);
    }

    public bool Has(TType type)
    {
        foreach (var e in _items)
            if (IsEqual(type, e)) return true;
        return false;
    }
}

/// <summary>A live registry whose elements have a key and a category.</summary>
public abstract class ARepository<TType, TCategory, TElement> : ARepository<TType, TElement>
{
    public abstract bool IsEqual(TCategory category, TElement element);

    public void Go(TCategory category, Action<TElement> callback)
    {
        foreach (var e in _items)
            if (IsEqual(category, e)) callback(e);
    }

    public bool Has(TCategory category)
    {
        foreach (var e in _items)
            if (IsEqual(category, e)) return true;
        return false;
    }
}

/*
 * Looks up and walks fixed arrays of templates in their given order. The keyed variant leaves
 * matching to the subclass through IsEqual and can also step from one element to the next. The
 * other variant matches on the element's class. In both, a failed Get logs a warning and returns
 * the default, so callers must handle a missing template.
 */
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Core.Repositories;

/// <summary>An authored registry of templates keyed by an enum; its order is authored too (stage order).</summary>
public abstract class ScriptableRepository<TType, TElement>
{
    protected TElement[] _items;

    protected ScriptableRepository(TElement[] items) => _items = items;

    public TElement[] Items => _items;

    public int Cnt => _items.Length;

    public abstract bool IsEqual(TType type, TElement checkElement);

    /// <summary>
    /// Linear search; when several elements match the key, the first one wins.
    /// </summary>
    public TElement? Get(TType type)
    {
        foreach (var e in _items)
            if (IsEqual(type, e)) return e;
        Log.Warning($"Can't find {type} in {GetType().Name}!!!");
        return default;
    }

    /// <summary>The template after <paramref name="current"/>; false when it is last or unknown.</summary>
    public bool GetNext(TType current, out TElement? next)
    {
        next = default;
        for (int i = 0; i < _items.Length; i++)
        {
            if (!IsEqual(current, _items[i])) continue;
            // With three items, a match at index 1 yields item 2, while a match at index 2 returns
            // false and leaves next at its default. Unlike Get, no warning is logged.
            if (i == _items.Length - 1) return false;
            next = _items[i + 1];
            return true;
        }
        return false;
    }

    public void Go(Action<TElement> callback)
    {
        foreach (var e in _items) callback(e);
    }

    public void Go(Action<int, TElement> callback)
    {
        for (int i = 0; i < _items.Length; i++) callback(i, _items[i]);
    }

    /// <summary>
    /// Stops at the first element for which the predicate returns false.
    /// </summary>
    public void Go(Func<TElement, bool> predicate)
    {
        foreach (var e in _items)
            if (!predicate(e)) return;
    }
}

/// <summary>An authored registry whose elements are told apart by their run-time type.</summary>
public abstract class ScriptableRepository<TElement> where TElement : class
{
    protected TElement[] _items;

    protected ScriptableRepository(TElement[] items) => _items = items;

    public TElement[] Items => _items;

    public T? Get<T>() where T : class, TElement
    {
        // Compares the exact run-time type, so an instance of a class derived from T is not found.
        foreach (var e in _items)
            if (e.GetType() == typeof(T)) return (T)e;
        Log.Warning($"Can't find {typeof(T).Name} in {GetType().Name}!!!");
        return null;
    }

    public void Go(Action<TElement> callback)
    {
        foreach (var e in _items) callback(e);
    }

    public void Go(Func<TElement, bool> predicate)
    {
        foreach (var e in _items)
            if (!predicate(e)) return;
    }
}

using Jibworks.Core.Mvc;
using Jibworks.Dad;

namespace Jibworks.Grid;

/// <summary>The parts whose footprint covers this cell, each once.</summary>
public sealed class GridCellStorageModel : IModel
{
    private readonly List<DadItemController> _items = new(2);

    public int Count => _items.Count;

    /// <summary>By index, for walks that must not allocate (rules, contacts).</summary>
    public DadItemController this[int index] => _items[index];

    public bool Contains(DadItemController item) => _items.Contains(item);

    public void Add(DadItemController item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    public void Remove(DadItemController item) => _items.Remove(item);

    public void Go(Action<DadItemController> callback)
    {
        for (int i = 0; i < _items.Count; i++) callback(_items[i]);
    }

    /// <summary>Visit until the predicate answers false.</summary>
    public void Go(Func<DadItemController, bool> predicate)
    {
        for (int i = 0; i < _items.Count; i++)
            if (!predicate(_items[i])) return;
    }
}

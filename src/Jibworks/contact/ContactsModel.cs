using Jibworks.Core.Mvc;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Grid;

namespace Jibworks.Contact;

/// <summary>
/// Re-evaluates every part's contacts after any change of any part. It takes the grid occupancy as a
/// collaborator so that the occupancy exists, and is subscribed, first: contacts always see the updated cells.
/// </summary>
public sealed class ContactsModel : IModel, IInitializable, IDisposable
{
    private readonly DadItemsRepository _items;
    private readonly DadItemObserver _observer;

    public ContactsModel(DadItemsRepository items, DadItemObserver observer, GridManufactoreModel occupancy)
    {
        _items = items;
        _observer = observer;
    }

    public void Initialize()
    {
        _observer.OnCellPosChanged += OnChanged;
        _observer.OnSizeChanged += OnChanged;
        _observer.OnAngleChanged += OnChanged;
        _observer.OnMirrored += OnChanged;
        _observer.OnDie += OnChanged;
    }

    public void Dispose()
    {
        _observer.OnCellPosChanged -= OnChanged;
        _observer.OnSizeChanged -= OnChanged;
        _observer.OnAngleChanged -= OnChanged;
        _observer.OnMirrored -= OnChanged;
        _observer.OnDie -= OnChanged;
    }

    private void OnChanged(DadItemController _) => UpdateContacts();

    public void UpdateContacts()
    {
        var items = _items.Items;
        // By index: a part refused on its drop dies inside this walk's caller, never inside the walk itself.
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.IsDying) continue;
            item.GetController<ContactItemController>()?.UpdateContacts();
        }
    }
}

using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Storage;

namespace Jibworks.Manufacture;

/// <summary>
/// Empties the garage. Nothing is refunded: this is the reset a load starts with, not a sale (the Clear button
/// refunds through <see cref="ManufactureClearRefundModel"/>).
/// </summary>
public sealed class StorageManufactureClearModel : IStorageManufactureClearModel, IModel
{
    private readonly DadItemsRepository _items;
    private readonly StoredSketches _sketches;

    public StorageManufactureClearModel(DadItemsRepository items, StoredSketches sketches)
    {
        _items = items;
        _sketches = sketches;
    }

    public event Action? OnClear;

    public void ClearStage()
    {
        _sketches.ClearBeforeParts();
        _items.GoCopied(static item => item.Die(DeathReason.Silent));
        _items.Clear();
        _sketches.Clear();
        OnClear?.Invoke();
    }
}

using Jibworks.Core.Mvc;
using Jibworks.Dad;
using Jibworks.Player;
using Jibworks.Storage;

namespace Jibworks.Manufacture;

/// <summary>
/// The Clear button's work: everything leaves the garage as if each part, rope and spring were removed by its
/// panel, so all of it is refunded, and the empty build is stored. Otherwise the next change would store what was
/// left and a player short of money would be left without a crane. Load's own clearing stays a reset (it rebuilds
/// what it removed, free of charge) and goes through <see cref="StorageManufactureClearModel"/> alone.
/// </summary>
public sealed class ManufactureClearRefundModel : IModel
{
    private readonly DadItemsRepository _items;
    private readonly StoredSketches _sketches;
    private readonly StorageManufactureClearModel _clearModel;
    private readonly PlayerModel _player;
    private readonly IStorageManufactoreSaveModel _save;

    public ManufactureClearRefundModel(DadItemsRepository items, StoredSketches sketches, StorageManufactureClearModel clearModel,
        PlayerModel player, IStorageManufactoreSaveModel save)
    {
        _items = items;
        _sketches = sketches;
        _clearModel = clearModel;
        _player = player;
        _save = save;
    }

    /// <summary>What the build would fetch: every part at its full worth, every rope and spring at its price.</summary>
    public float Worth()
    {
        float sum = _sketches.Worth;
        foreach (var part in _items.Items) sum += part.FullPrice;
        return sum;
    }

    /// <summary>Empty the garage, refund all of it, store the empty build. Returns the refund.</summary>
    public float ClearAndRefund()
    {
        float refund = Worth();
        _clearModel.ClearStage();
        RefundAndSave(refund);
        return refund;
    }

    // The money and the build change together here, and only here: written as one change, so a crash cannot leave
    // the parts refunded and still stored.
    private void RefundAndSave(float refund) => _save.SaveWithMoney(() =>
    {
        if (refund > 0) _player.AddMoney(refund);
    });
}

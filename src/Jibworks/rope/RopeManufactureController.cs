using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Player;
using Jibworks.Storage;

namespace Jibworks.Rope;

/// <summary>
/// A rope in the garage: it is registered while it lives, dies with the winch it hangs from, and its death gives
/// its price back and saves the build. While the garage clears or loads a build, a rope dies without a refund and
/// without a save: that is a reset, not a sale, and the build being loaded is not the one to write. A pulley it
/// runs over may go and leave the rope as it lies; the rope's record then forgets the pulley (that point of its
/// path is a free one), so no stored rope names a part the build no longer has.
/// </summary>
public sealed class RopeManufactureController : IInitializable, IDisposable
{
    private readonly RopeController _rope;
    private readonly RopeRepository _ropeRepository;
    private readonly DadItemsRepository _dadItemsRepository;
    private readonly PlayerModel _playerModel;
    private readonly IStorageManufactoreSaveModel _saveModel;
    private readonly IStorageManufactureLoadModel? _loadModel;
    private DadItemController? _attachedItem;
    private readonly List<DadItemController> _pulleys = new();

    public RopeManufactureController(RopeController rope, RopeRepository ropeRepository, DadItemsRepository dadItemsRepository,
        PlayerModel playerModel, IStorageManufactoreSaveModel saveModel, IStorageManufactureLoadModel? loadModel = null)
    {
        _rope = rope;
        _ropeRepository = ropeRepository;
        _dadItemsRepository = dadItemsRepository;
        _playerModel = playerModel;
        _saveModel = saveModel;
        _loadModel = loadModel;
        _rope.OnDie += Rope_OnDie;
        _ropeRepository.Add(_rope);
    }

    public void Initialize()
    {
        var id = _rope.Settings.AttachToId.Value;
        _attachedItem = id == null ? null : _dadItemsRepository.GetByGuid(id);
        if (_attachedItem != null) _attachedItem.OnDie += DadItem_OnDie;
        foreach (var pointId in _rope.Settings.PointItems)
        {
            if (string.IsNullOrEmpty(pointId) || pointId == id) continue;
            var pulley = _dadItemsRepository.GetByGuid(pointId);
            if (pulley == null || _pulleys.Contains(pulley)) continue;
            _pulleys.Add(pulley);
            pulley.OnDie += Pulley_OnDie;
        }
    }

    public void Dispose()
    {
        _rope.OnDie -= Rope_OnDie;
        Unsubscribe();
    }

    // Only the winch: a pulley that goes leaves the rope as it is.
    private void DadItem_OnDie(DeathReason reason) => _rope.Die(DeathReason.Silent);

    private void Pulley_OnDie(DeathReason reason)
    {
        var items = _rope.Settings.PointItems;
        for (int i = _pulleys.Count - 1; i >= 0; i--)
        {
            var pulley = _pulleys[i];
            if (!pulley.IsDying && !pulley.IsDead) continue;
            pulley.OnDie -= Pulley_OnDie;
            _pulleys.RemoveAt(i);
            for (int k = 0; k < items.Length; k++)
                if (items[k] == pulley.Id) items[k] = "";
        }
    }

    private void Rope_OnDie(DeathReason reason)
    {
        bool reset = _ropeRepository.IsClearing || (_loadModel?.IsLoading ?? false);
        if (reset) _ropeRepository.Remove(_rope);
        else
            _saveModel.SaveWithMoney(() =>
            {
                _playerModel.AddMoney(_rope.GetPrice());
                _ropeRepository.Remove(_rope);
            });
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        foreach (var pulley in _pulleys) pulley.OnDie -= Pulley_OnDie;
        _pulleys.Clear();
        if (_attachedItem == null) return;
        _attachedItem.OnDie -= DadItem_OnDie;
        _attachedItem = null;
    }
}

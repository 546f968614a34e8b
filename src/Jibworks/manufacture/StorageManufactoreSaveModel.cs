using Jibworks.Error;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Dad;
using Jibworks.Engine.Storage;
using Jibworks.Player;
using Jibworks.Storage;

namespace Jibworks.Manufacture;

/// <summary>
/// Writes the garage's build after every change, and tells the garage's history about each change once it is
/// written whole: a change that saves again inside itself (a winch removed takes its ropes, which sell themselves
/// back) is one change, announced when the outermost save is done.
/// </summary>
public sealed class StorageManufactoreSaveModel : IStorageManufactoreSaveModel, IModel
{
    private readonly DadItemsRepository _items;
    private readonly IStorageSaveModel _store;
    private readonly GlobalErrorsModel _errors;
    private readonly StoredSketches _sketches;
    private readonly PreferenceStore? _records;
    private readonly PlayerModel? _player;
    private int _changesRunning;
    private DadSaveData? _lastSaved;

    public StorageManufactoreSaveModel(DadItemsRepository items, IStorageSaveModel store, GlobalErrorsModel errors, StoredSketches sketches,
        PreferenceStore? records = null, PlayerModel? player = null)
    {
        _items = items;
        _store = store;
        _errors = errors;
        _sketches = sketches;
        _records = records ?? (PreferenceStore.HasCurrent ? PreferenceStore.Current : null);
        _player = player;
    }

    public event Action? OnSave;

    /// <summary>After every change of the garage is written: the build as saved and the money before and after it.</summary>
    public event Action<BuildEdit>? OnEdited;

    public bool SaveFromStage()
    {
        var data = BuildData();
        OnSave?.Invoke();
        bool saved = _store.Save(data);
        _lastSaved = data;
        if (_changesRunning == 0) OnEdited?.Invoke(new BuildEdit(data, Money, Money));
        if (data.Items.Length > 0) return saved;
        // The hint is shown, but the empty garage is still written: otherwise the last part removed (and refunded)
        // would come back with the old build the next time the garage opens.
        _errors.Set(ManufactureMessages.NoItems);
        return false;
    }

    public bool SaveWithMoney(Action change)
    {
        ArgumentNullException.ThrowIfNull(change);
        bool saved = false;
        bool written = true;
        float moneyBefore = Money;
        void ChangeAndSave()
        {
            change();
            saved = SaveFromStage();
        }
        _changesRunning++;
        try
        {
            if (_records == null) ChangeAndSave();
            else written = _records.Together(ChangeAndSave);
        }
        finally
        {
            _changesRunning--;
        }
        if (_changesRunning == 0 && _lastSaved != null) OnEdited?.Invoke(new BuildEdit(_lastSaved, moneyBefore, Money));
        return saved && written;
    }

    private float Money => _player?.Money ?? 0f;

    /// <summary>The build as it stands: one record per part in registry order, the kept ropes and springs.</summary>
    public DadSaveData BuildData()
    {
        var items = new DadItem[_items.Cnt];
        for (int i = 0; i < items.Length; i++)
        {
            var part = _items.Items[i];
            var principles = part.ActionPrinciplesModel;
            items[i] = new DadItem
            {
                CranePartType = part.CranePartType,
                CellPos = part.PosModel.CellPos,
                Size = part.SizeModel.Size,
                Id = new SGuid(part.Id),
                Angle = principles.IsActionPrincipleApplied(ActionPrinciple.Rotate) ? part.AngleModel.Angle : 0,
                IsMirrored = principles.IsActionPrincipleApplied(ActionPrinciple.Mirror) && part.MirrorModel.IsMirrored,
            };
        }
        return new DadSaveData { Items = items, Springs = _sketches.Springs, Ropes = _sketches.Ropes };
    }
}

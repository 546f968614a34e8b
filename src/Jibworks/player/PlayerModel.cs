/*
 * Holds the player's money, checkpoints, stage results, tutorial steps and first-run flag, and
 * stores them as one record. Methods that change it set the field and then call Save; SetMoney and
 * FinishStage raise their events after that, so listeners meet a state already written. Money
 * changes go through SetMoney, which keeps the range that Problem checks. The arrays are replaced
 * by longer copies, and the methods that read them accept null.
 */
using Jibworks.Core.Mvc;
using System.Globalization;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;
using Jibworks.Stage;

namespace Jibworks.Player;

/// <summary>
/// The player's whole progress, kept under "Player" and written in full after every change. Every scene reads it
/// afresh, so the stored text is the one truth between scenes.
/// </summary>
[Serializable]
public sealed class PlayerModel : IModel, ICheckedRecord
{
    public const string SAVE_KEY = "Player";

    /// <summary>More than honest play ever earns: a record holding more, or no real amount, is not the player's.</summary>
    public const float MaxMoney = 1_000_000_000f;

    [SerializeField] private float _money;
    [SerializeField] private CheckpointModel[] _checkpointsData = Array.Empty<CheckpointModel>();
    [SerializeField] private StageStatsModel[] _stageStatsModels = Array.Empty<StageStatsModel>();
    [SerializeField] private TutorialStep[] _tutorialSteps = Array.Empty<TutorialStep>();
    [SerializeField] private bool _isFirstTimeRun = true;

    [NonSerialized] private PreferenceStore? _store;

    public event Action<float>? OnMoneyChange;
    public event Action<StageModel>? OnFinishStage;

    public float Money => _money;

    public IReadOnlyList<CheckpointModel> CheckpointsData => _checkpointsData;

    public IReadOnlyList<StageStatsModel> StageStats => _stageStatsModels;

    public bool IsFirstTimeRun => _isFirstTimeRun;

    /// <summary>Where <see cref="Save"/> writes; the shared store unless a test gives its own.</summary>
    public PreferenceStore? Store
    {
        // With no store given and no shared one present this is null, and Save then writes
        // nothing.
        get => _store ?? (PreferenceStore.HasCurrent ? PreferenceStore.Current : null);
        set => _store = value;
    }

    /// <summary>
    /// An equal amount is enough: 100 pays for 100.
    /// </summary>
    public bool IsMoneyEnought(float amount) => amount <= _money;

    /// <summary>
    /// Does not test the balance: 200 less 300 gives -100, which SetMoney raises to 0 with a
    /// warning. Ask IsMoneyEnought beforehand where that matters.
    /// </summary>
    public void SubMoney(float sub) => SetMoney(_money - sub);

    public void AddMoney(float add) => SetMoney(_money + add);

    private void SetMoney(float money)
    {
        // The record must read back: an amount outside 0 … MaxMoney would make the whole progress unreadable.
        if (float.IsNaN(money))
        {
            Log.Error($"PlayerModel: money change to NaN from {_money} ignored!!!");
            return;
        }
        // Clamp turns an infinity into the nearer bound but lets NaN through, hence the separate
        // test above.
        float bounded = Math.Clamp(money, 0f, MaxMoney);
        if (bounded != money)
            Log.Warning($"PlayerModel: money {money.ToString(CultureInfo.InvariantCulture)} kept within 0 … {MaxMoney:0}");
        _money = bounded;
        Save();
        OnMoneyChange?.Invoke(_money);
    }

    public void SaveCheckpoint(CheckpointModel checkpointData)
    {
        _checkpointsData = [.. _checkpointsData ?? Array.Empty<CheckpointModel>(), checkpointData];
        Save();
    }

    public void GoCheckpoints(Action<CheckpointModel> callback)
    {
        // The loop keeps the array it started on, so a callback may save or clear checkpoints
        // without disturbing it.
        foreach (var c in _checkpointsData ?? Array.Empty<CheckpointModel>()) callback(c);
    }

    public void ClearCheckpoints()
    {
        _checkpointsData = Array.Empty<CheckpointModel>();
        Save();
    }

    public void SetTutorialStepPassed(TutorialStep step)
    {
        // A step passed twice is stored twice; IsTutorialStepPassed only asks whether it occurs at
        // all.
        _tutorialSteps = [.. _tutorialSteps ?? Array.Empty<TutorialStep>(), step];
        Save();
    }

    public bool IsTutorialStepPassed(TutorialStep step) => _tutorialSteps != null && Array.IndexOf(_tutorialSteps, step) >= 0;

    /// <summary>
    /// A stage with no stats entry counts as unfinished.
    /// </summary>
    public bool IsStageFinished(StageType stageType) => FindStats(stageType)?.IsFinished ?? false;

    public void FinishStage(StageType stageType) => FinishStage(new StageModel(stageType));

    public void FinishStage(StageModel stageModel)
    {
        // Finishing a stage again leaves its stats alone, yet still saves and raises
        // OnFinishStage.
        if (!IsStageFinished(stageModel.StageType))
            GetOrAddStats(stageModel.StageType).IsFinished = true;
        Save();
        OnFinishStage?.Invoke(stageModel);
    }

    public void AddCargoFromStage(IDeliveredCargo cargo, StageType stageType)
    {
        // Entered before the money, so the save inside AddMoney and the OnMoneyChange listeners
        // already find the cargo. The last Save matters when the price is NaN: SetMoney then
        // returns without saving.
        GetOrAddStats(stageType).AddCargo(cargo.CargoType, cargo.Price);
        AddMoney(cargo.Price);
        Save();
    }

    public void FirstTimeRun()
    {
        _isFirstTimeRun = false;
        Save();
    }

    /// <summary>
    /// Null means the record is acceptable, otherwise the text gives the reason. Both bounds are
    /// allowed; NaN and infinities are not.
    /// </summary>
    public string? Problem() =>
        float.IsFinite(_money) && _money >= 0f && _money <= MaxMoney
            ? null
            : $"_money: {_money.ToString(CultureInfo.InvariantCulture)} is not an amount from 0 to {MaxMoney:0}";

    public void Save()
    {
        var store = Store;
        if (store != null) PrefsRecord.Write(store, SAVE_KEY, this);
    }

    private StageStatsModel? FindStats(StageType stageType)
    {
        foreach (var s in _stageStatsModels ?? Array.Empty<StageStatsModel>())
            if (s.StageType == stageType) return s;
        return null;
    }

    /// <summary>
    /// Adds an entry only when FindStats has none, which keeps one per stage. It does not save: the
    /// callers change the returned entry and save afterwards.
    /// </summary>
    private StageStatsModel GetOrAddStats(StageType stageType)
    {
        var found = FindStats(stageType);
        if (found != null) return found;
        var added = new StageStatsModel(stageType);
        _stageStatsModels = [.. _stageStatsModels ?? Array.Empty<StageStatsModel>(), added];
        return added;
    }
}

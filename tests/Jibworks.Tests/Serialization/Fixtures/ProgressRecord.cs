/*
 * Keeps its saved state in private marked fields and exposes it through getters, so a test sees
 * what the serializer did without reaching into the object. With fills in the scalar values and
 * steps, and the lists are filled through their getters.
 */
using Jibworks.Engine.Serialization;

namespace Jibworks.Tests.Serialization.Fixtures;

/// <summary>Shaped like the player's progress: private saved fields, one list left null by default.</summary>
public sealed class ProgressRecord
{
    public event Action<float>? OnMoneyChange;

    [SerializeField] private float _money;
    [SerializeField] private List<CheckpointRecord> _checkpointsData = new();
    [SerializeField] private List<StageStatsRecord> _stageStatsModels = new();
    /// <summary>
    /// Null by default, yet written as [] and read back as an empty list.
    /// </summary>
    [SerializeField] private List<EditKinds>? _tutorialSteps;
    [SerializeField] private bool _isFirstTimeRun = true;

    public float Money => _money;
    public List<CheckpointRecord> CheckpointsData => _checkpointsData;
    public List<StageStatsRecord> StageStats => _stageStatsModels;
    public List<EditKinds>? TutorialSteps => _tutorialSteps;
    public bool IsFirstTimeRun => _isFirstTimeRun;

    public ProgressRecord With(float money, bool firstRun, params EditKinds[] steps)
    {
        _money = money;
        _isFirstTimeRun = firstRun;
        // No steps gives null and not an empty list, which keeps the absent-list case reachable.
        _tutorialSteps = steps.Length == 0 ? null : steps.ToList();
        OnMoneyChange?.Invoke(money);
        return this;
    }
}

using Jibworks.Construction.Ui;
using Jibworks.Crane;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;
using Jibworks.Player;
using Jibworks.Stage;
using Jibworks.Ui;

namespace Jibworks.Construction;

/// <summary>
/// Starts a level and ends it. The stage is laid out first (the start point may move to a checkpoint), then the
/// crane is built there; a build the player cannot drive opens the pause dialog, whose Garage button is the way to
/// mend it. A finished stage opens the finish dialog once: finishing again in the same visit leaves it as it is.
/// </summary>
public sealed class ConstructionController : IInitializable, IDisposable
{
    private readonly StageController _stageController;
    private readonly CraneController _craneController;
    private readonly PlayerModel? _playerModel;
    private readonly PauseConstructionDlg? _pause;
    private readonly DiContainer? _container;
    private readonly Canvas? _canvas;

    public ConstructionController(StageController stageController, CraneController craneController, PlayerModel? playerModel = null,
        PauseConstructionDlg? pause = null, DiContainer? container = null, Canvas? canvas = null)
    {
        _stageController = stageController;
        _craneController = craneController;
        _playerModel = playerModel;
        _pause = pause;
        _container = container;
        _canvas = canvas;
        if (_playerModel != null) _playerModel.OnFinishStage += PlayerModel_OnFinishStage;
    }

    /// <summary>The finish dialog, once the stage has been finished in this visit.</summary>
    public FinishStageDlg? FinishDlg { get; private set; }

    public void Initialize()
    {
        _stageController.Generate();
        _craneController.Generate();
        var problem = _craneController.Generator.Problem;
        if ((problem & (CraneBuildProblem.Empty | CraneBuildProblem.NoBase)) != 0) _pause?.Show(false);
    }

    private void PlayerModel_OnFinishStage(StageModel stageModel)
    {
        if (FinishDlg != null || _container?.Scene == null) return;
        var root = _container.InstantiatePrefab(ConstructionUiTemplates.FinishDlg, _canvas?.Transform, true, new FinishStageDlg.Settings(stageModel));
        FinishDlg = root.GetComponent<FinishStageDlg>();
        FinishDlg?.Show(false);
    }

    public void Dispose()
    {
        if (_playerModel != null) _playerModel.OnFinishStage -= PlayerModel_OnFinishStage;
    }
}

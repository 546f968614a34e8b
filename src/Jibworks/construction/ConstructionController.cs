using Jibworks.Crane;
using Jibworks.Engine.Composition;
using Jibworks.Stage;

namespace Jibworks.Construction;

/// <summary>
/// Starts a level: the stage is laid out first (the start point may move to a checkpoint), then the crane is built
/// there. A build the player cannot drive opens the pause dialog, whose Garage button is the way to mend it.
/// </summary>
public sealed class ConstructionController : IInitializable
{
    private readonly StageController _stageController;
    private readonly CraneController _craneController;
    private readonly PauseConstructionDlg? _pause;

    public ConstructionController(StageController stageController, CraneController craneController, PauseConstructionDlg? pause = null)
    {
        _stageController = stageController;
        _craneController = craneController;
        _pause = pause;
    }

    public void Initialize()
    {
        _stageController.Generate();
        _craneController.Generate();
        var problem = _craneController.Generator.Problem;
        if ((problem & (CraneBuildProblem.Empty | CraneBuildProblem.NoBase)) != 0) _pause?.Show(false);
    }
}

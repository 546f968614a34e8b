using Jibworks.Stage;

namespace Jibworks.Player;

/// <summary>Finishes the level's stage in the player's record (the final cargo delivered calls it).</summary>
public sealed class PlayerConstructionController
{
    private readonly PlayerModel _playerModel;
    private readonly StageView _stageView;

    public PlayerConstructionController(PlayerModel playerModel, StageView stageView)
    {
        _playerModel = playerModel;
        _stageView = stageView;
    }

    public void FinishCurrentStage() => _playerModel.FinishStage(_stageView.StageType);
}

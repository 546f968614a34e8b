using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Player;
using Jibworks.Stage;

namespace Jibworks.App.Scenes;

/// <summary>
/// Chooses the first real scene: the level on the very first start, the main menu afterwards; the level on the
/// chosen stage when the game was started on one (the player's records are left as they are then).
/// </summary>
public sealed class BootstrapController : IInitializable
{
    private readonly PlayerModel _playerModel;
    private readonly SceneModel _sceneModel;
    private readonly StageInGameData? _stageInGameData;

    public BootstrapController(PlayerModel playerModel, SceneModel sceneModel, StageInGameData? stageInGameData = null)
    {
        _playerModel = playerModel;
        _sceneModel = sceneModel;
        _stageInGameData = stageInGameData;
    }

    public void Initialize()
    {
        if (_stageInGameData is { OpenAtStart: true })
        {
            _stageInGameData.OpenAtStart = false;
            _sceneModel.Load(SceneType.Construction);
            return;
        }
        if (_playerModel.IsFirstTimeRun)
        {
            _playerModel.FirstTimeRun();
            _sceneModel.Load(SceneType.Construction);
        }
        else
        {
            _sceneModel.Load(SceneType.MainMenu);
        }
    }
}

using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Player;

namespace Jibworks.Core.Scenes;

/// <summary>Chooses the first real scene: the level on the very first start, the main menu afterwards.</summary>
public sealed class BootstrapController : IInitializable
{
    private readonly PlayerModel _playerModel;
    private readonly SceneModel _sceneModel;

    public BootstrapController(PlayerModel playerModel, SceneModel sceneModel)
    {
        _playerModel = playerModel;
        _sceneModel = sceneModel;
    }

    public void Initialize()
    {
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

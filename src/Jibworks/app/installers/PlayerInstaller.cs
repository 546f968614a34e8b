using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Composition;
using Jibworks.Player;

namespace Jibworks.App.Installers;

/// <summary>The player's progress, read afresh in every scene; its money sound everywhere but the bootstrap.</summary>
public sealed class PlayerInstaller : Installer
{
    public const string SAVE_KEY = PlayerModel.SAVE_KEY;

    private readonly SceneSettings _sceneSettings;

    public PlayerInstaller(SceneSettings sceneSettings) => _sceneSettings = sceneSettings;

    public override void InstallBindings()
    {
        Utils.BindFromPrefsOrNew<PlayerModel>(Container, SAVE_KEY);
        if (_sceneSettings.SceneType != SceneType.Bootstrap)
            Container.Bind<PlayerController>().AsSingle().NonLazy();
    }
}

using Jibworks.Engine.Composition;

namespace Jibworks.Stage;

/// <summary>The stage templates and the chosen stage, for the whole run.</summary>
public sealed class StagesGlobalInstaller : Installer
{
    private readonly StageInGameData _stageInGameData;

    public StagesGlobalInstaller(StageInGameData? stageInGameData = null) => _stageInGameData = stageInGameData ?? new StageInGameData();

    public override void InstallBindings()
    {
        Container.BindInstance(new StagesStaticRepository());
        Container.BindInstance(_stageInGameData);
    }
}

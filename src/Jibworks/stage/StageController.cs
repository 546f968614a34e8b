using Jibworks.Cargo;
using Jibworks.Core.Mvc;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;

namespace Jibworks.Stage;

/// <summary>Lays a stage out when its level starts: the cargo it starts with (checkpoints come with the level world).</summary>
public sealed class StageController : AController
{
    private StageView _stageView = null!;
    private SceneSettings? _sceneSettings;
    private CargoView.Factory? _cargoFactory;

    public StageView View => _stageView;

    public void Construct(StageView stageView, SceneSettings? sceneSettings = null, CargoView.Factory? cargoFactory = null)
    {
        _stageView = stageView;
        _sceneSettings = sceneSettings;
        _cargoFactory = cargoFactory;
    }

    public void Generate()
    {
        if (_sceneSettings?.SceneType != SceneType.Construction) return;
        if (_cargoFactory == null) return;
        foreach (var cargo in _stageView.Cargos)
            _cargoFactory.Create(new CargoInstaller.Settings(cargo.Position, cargo.CargoType));
    }
}

using Jibworks.Cargo;
using Jibworks.Core.Mvc;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;

namespace Jibworks.Stage;

/// <summary>Lays a stage out when its level starts: the camera's bounds and the cargo it starts with.</summary>
public sealed class StageController : AController
{
    private StageView _stageView = null!;
    private SceneSettings? _sceneSettings;
    private CargoView.Factory? _cargoFactory;
    private Cameras.ICameraBoundsModel? _cameraBounds;

    public StageView View => _stageView;

    public void Construct(StageView stageView, SceneSettings? sceneSettings = null, CargoView.Factory? cargoFactory = null,
        Cameras.ICameraBoundsModel? cameraBounds = null)
    {
        _stageView = stageView;
        _sceneSettings = sceneSettings;
        _cargoFactory = cargoFactory;
        _cameraBounds = cameraBounds;
    }

    public void Generate()
    {
        if (_sceneSettings?.SceneType != SceneType.Construction) return;
        // The camera never shows past the stage's edges (a stage that declares none leaves it free).
        var b = _stageView.CameraBounds;
        _cameraBounds?.SetBounds(b == System.Numerics.Vector4.Zero ? null
            : new Engine.Physics.Bounds2D(new System.Numerics.Vector2(b.X, b.Y), new System.Numerics.Vector2(b.Z, b.W)));
        if (_cargoFactory == null) return;
        foreach (var cargo in _stageView.Cargos)
            _cargoFactory.Create(new CargoInstaller.Settings(cargo.Position, cargo.CargoType));
    }
}

using Jibworks.Cargo;
using Jibworks.Checkpoint;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Player;

namespace Jibworks.Stage;

/// <summary>
/// Lays a stage out when its level starts: the start moves to the last checkpoint of this stage the player has
/// reached, the camera keeps inside the stage's bounds, and the cargo laid out in code is placed.
/// </summary>
public sealed class StageController : AController
{
    private StageView _stageView = null!;
    private SceneSettings? _sceneSettings;
    private CargoView.Factory? _cargoFactory;
    private Cameras.ICameraBoundsModel? _cameraBounds;
    private CheckpointsRepository? _checkpointsRepository;
    private PlayerModel? _playerModel;

    public StageView View => _stageView;

    public void Construct(StageView stageView, SceneSettings? sceneSettings = null, CargoView.Factory? cargoFactory = null,
        Cameras.ICameraBoundsModel? cameraBounds = null, CheckpointsRepository? checkpointsRepository = null, PlayerModel? playerModel = null)
    {
        _stageView = stageView;
        _sceneSettings = sceneSettings;
        _cargoFactory = cargoFactory;
        _cameraBounds = cameraBounds;
        _checkpointsRepository = checkpointsRepository;
        _playerModel = playerModel;
    }

    public void Generate()
    {
        if (_sceneSettings?.SceneType != SceneType.Construction) return;
        MoveStartToLastCheckpoint();
        // The camera never shows past the stage's edges (a stage that declares none leaves it free).
        var b = _stageView.CameraBounds;
        _cameraBounds?.SetBounds(b == System.Numerics.Vector4.Zero ? null
            : new Engine.Physics.Bounds2D(new System.Numerics.Vector2(b.X, b.Y), new System.Numerics.Vector2(b.Z, b.W)));
        if (_cargoFactory == null) return;
        foreach (var cargo in _stageView.Cargos)
            _cargoFactory.Create(new CargoInstaller.Settings(cargo.Position, cargo.CargoType));
    }

    public void MovePlayerStartToCheckpoint(CheckpointController checkpoint) =>
        _stageView.PlayerStart.Position = checkpoint.View.Transform.Position;

    /// <summary>
    /// The start goes to the checkpoint of the player's latest record for this stage; a record whose checkpoint the
    /// stage no longer has gives way to the one before it. In test mode the checkpoint marked for it wins.
    /// </summary>
    private void MoveStartToLastCheckpoint()
    {
        if (_checkpointsRepository == null) return;
        if (ConfigModel.TEST_MODE)
        {
            foreach (var c in _checkpointsRepository.Items)
            {
                if (!c.View.IsTestTeleport) continue;
                MovePlayerStartToCheckpoint(c);
                return;
            }
        }
        var records = _playerModel?.CheckpointsData;
        if (records == null) return;
        for (int i = records.Count - 1; i >= 0; i--)
        {
            var record = records[i];
            if (record == null || record.StageType != _stageView.StageType) continue;
            foreach (var c in _checkpointsRepository.Items)
            {
                if (c.View.Id != record.Id) continue;
                MovePlayerStartToCheckpoint(c);
                return;
            }
        }
    }
}

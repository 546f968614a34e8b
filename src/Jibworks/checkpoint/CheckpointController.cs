using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Physics;
using Jibworks.Player;
using Jibworks.Ui;

namespace Jibworks.Checkpoint;

/// <summary>
/// A checkpoint of the stage: the first time the crane reaches it, it is saved in the player's record (and says so),
/// so the next start of this stage begins here. One reached before, in this visit or an earlier one, starts active
/// and does nothing more.
/// </summary>
public sealed class CheckpointController : AController, ITriggerController
{
    public const string SavedMsg = "Saved!";

    private CheckpointView _checkpointView = null!;
    private CheckpointModel _checkpointModel = null!;
    private PlayerModel _playerModel = null!;
    private UiStaticRepository? _uiStaticRepository;

    public event Action? OnActivate;

    public CheckpointView View => _checkpointView;

    public CheckpointModel Model => _checkpointModel;

    public bool IsActive => _checkpointModel.IsActive;

    public void Construct(CheckpointView checkpointView, CheckpointModel checkpointModel, PlayerModel playerModel,
        StageType stageType, CheckpointsRepository checkpointsRepository, UiStaticRepository? uiStaticRepository = null)
    {
        _checkpointView = checkpointView;
        _checkpointModel = checkpointModel;
        _playerModel = playerModel;
        _uiStaticRepository = uiStaticRepository;
        _checkpointModel.Id = checkpointView.Id;
        _checkpointModel.StageType = stageType;
        var saved = playerModel.CheckpointsData;
        for (int i = saved.Count - 1; i >= 0; i--)
        {
            if (saved[i] == null || saved[i].Id != _checkpointModel.Id || saved[i].StageType != stageType) continue;
            _checkpointModel.IsActive = true;
            break;
        }
        checkpointsRepository.Add(this);
    }

    public void OnTriggerEnter(Collider2D collision)
    {
        if (_checkpointModel.IsActive) return;
        if (collision.SceneObject.Layer != PhysicsLayers.NameToLayer(TagHelper.Crane)) return;
        Activate();
    }

    public void OnTriggerExit(Collider2D collision) { }

    public void Activate()
    {
        _checkpointModel.IsActive = true;
        // A record of its own: the model stays this scene's, the saved copy the player's.
        _playerModel.SaveCheckpoint(new CheckpointModel { Id = _checkpointModel.Id, StageType = _checkpointModel.StageType, IsActive = true });
        _uiStaticRepository?.Instantiate<FlyingPromptView>(new FlyingPromptView.Settings
        {
            Pos = _checkpointView.Transform.Position + new Vector3(0, CheckpointView.PromptHeight, 0),
            Msg = SavedMsg,
            Delay = 0,
        }, UiLocation.World);
        OnActivate?.Invoke();
    }
}

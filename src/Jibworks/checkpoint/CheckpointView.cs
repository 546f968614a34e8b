using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Tweening;
using Jibworks.Player;
using Jibworks.Stage.Maps;

namespace Jibworks.Checkpoint;

/// <summary>
/// The checkpoint's flag on its post: lowered and grey until it is reached, then run up the post in green. A
/// checkpoint reached on an earlier visit shows its flag up from the start.
/// </summary>
public sealed class CheckpointView : AView<CheckpointController>
{
    public const string OffSprite = "Checkpoint_FlagOff";
    public const string OnSprite = "Checkpoint_FlagOn";

    /// <summary>Heights of the flag on its post, lowered and raised; where the "Saved!" prompt appears.</summary>
    public const float FlagDown = 1.0f, FlagUp = 2.35f, PromptHeight = 3.2f;

    public const float RaiseTime = 0.8f;

    private SpriteRenderer _flag = null!;
    private CheckpointModel _model = null!;
    private bool _started;

    public int Id { get; private set; }

    public bool IsTestTeleport { get; private set; }

    /// <summary>True once the flag shows the checkpoint as reached.</summary>
    public bool ShowsActive { get; private set; }

    public void Author(SpriteRenderer flag) => _flag = flag;

    public void Construct(CheckpointDef def, CheckpointModel model)
    {
        Transform.Position = new Vector3(def.Position, 0);
        Id = def.Number;
        IsTestTeleport = def.TestTeleport;
        _model = model;
    }

    protected override void Awake() => Controller.OnActivate += PlayActivation;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        if (_model.IsActive) Show(active: true);
    }

    protected override void OnDestroy()
    {
        if (Controller != null) Controller.OnActivate -= PlayActivation;
    }

    private void PlayActivation()
    {
        Show(active: true);
        _flag.Transform.LocalPosition = _flag.Transform.LocalPosition with { Y = FlagDown };
        _flag.Transform.TweenLocalMove(_flag.Transform.LocalPosition with { Y = FlagUp }, RaiseTime).SetEase(Ease.OutBack);
    }

    private void Show(bool active)
    {
        ShowsActive = active;
        _flag.Sprite = SpriteRegistry.Shared.Get(active ? OnSprite : OffSprite);
        _flag.Transform.LocalPosition = _flag.Transform.LocalPosition with { Y = active ? FlagUp : FlagDown };
    }
}

using Jibworks.Cargo;
using Jibworks.Controls;
using Jibworks.Core.Config;
using Jibworks.Core.Scenes;
using Jibworks.CranePart;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Tweening;
using Jibworks.Engine.Ui;
using Jibworks.Player;
using Jibworks.Ui;

namespace Jibworks.Crane.Ui;

/// <summary>
/// The player's controls in a level. Every frame it turns the sticks (or, while they rest, the player's keys and the
/// gamepad, through the action map) into drive and lift, and shows keys and pad on the resting sticks; the drop key
/// (Space, the pad's A) drops the cargo when let go, the reset key (T, X) lays the ropes again, the next-engine key
/// (E, Y) switches the winch, the stress key (V, Back) switches the stress view, and the pause key the pause dialog
/// (Escape and the pad's Start reach it through the scene's Escape key, which closes an open dialog first). The drop
/// button shows while the controlled engine's hook holds cargo; the engine switch is there only with two or more
/// engines. The line of keys at the bottom names the player's own keys, or the pad's while one is plugged in.
/// </summary>
public sealed class CranePlayerControlsUi : Behaviour
{
    /// <summary>The authored pieces of the panel.</summary>
    public sealed class Parts
    {
        public Button PauseBtn = null!;
        public Button ResetRopesBtn = null!;
        public Text ResetRopesPriceTxt = null!;
        public Button StressBtn = null!;
        public Text MoneyTxt = null!;
        public Button DropCargoBtn = null!;
        public RectTransform RotatorEngineSwitchPanelRt = null!;
        public Button PrevRotatorEngineBtn = null!;
        public Button NextRotatorEngineBtn = null!;
        public Text RotatorEngineIdTxt = null!;
        public Joystick MoveJoystick = null!;
        public Joystick LiftJoystick = null!;
        public Text KeysHint = null!;
    }

    private Parts _parts = null!;
    private CranePlayerController _cranePlayerController = null!;
    private CraneModel _craneModel = null!;
    private PlayerModel _playerModel = null!;
    private CraneRopeResetController _ropeReset = null!;
    private StressViewModel? _stress;
    private IPauseDialog? _pause;
    private Tween _moneyShake;
    private bool _started;
    private ActionMap? _actions;
    private bool _hintForPad;
    private bool _hintStale = true;

    public void Author(Parts parts) => _parts = parts;

    public Parts Pieces => _parts;

    /// <summary>What the reset button pays for.</summary>
    public CraneRopeResetController RopeReset => _ropeReset;

    /// <summary>Drive and lift axes the sticks give this frame (0 while untouched; the keys count then).</summary>
    public float MoveAxis => _parts.MoveJoystick.Horizontal;

    public float LiftAxis => _parts.LiftJoystick.Vertical;

    public void Construct(CranePlayerController cranePlayerController, PlayerModel playerModel, CraneRopeResetController ropeReset,
        StressViewModel? stress = null, IPauseDialog? pause = null, Jibworks.Ui.Escape.EscapeKeyView? escape = null,
        ActionMap? actions = null)
    {
        _actions = actions;
        if (_actions != null) _actions.Controls.OnChanged += Controls_OnChanged;
        _cranePlayerController = cranePlayerController;
        _craneModel = cranePlayerController.CraneModel;
        _playerModel = playerModel;
        _ropeReset = ropeReset;
        _stress = stress;
        _pause = pause;
        // Escape closes an open dialog first (the pause dialog too); with none open it pauses.
        if (escape != null) escape.WhenNothingOpen = () => _pause?.Switch();
        _playerModel.OnMoneyChange += PlayerModel_OnMoneyChange;
        _ropeReset.OnResetPriceChange += RopeReset_OnResetPriceChange;
        SetMoney(_playerModel.Money, shake: false);
        RopeReset_OnResetPriceChange(_ropeReset.ResetPrice);
    }

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        _parts.DropCargoBtn.OnClick += _craneModel.DropCargo;
        _parts.DropCargoBtn.SceneObject.SetActive(false);
        if (_craneModel.LiftModelsCnt < 2)
        {
            SceneObject.Destroy(_parts.RotatorEngineSwitchPanelRt.SceneObject);
        }
        else
        {
            _parts.PrevRotatorEngineBtn.OnClick += _craneModel.SwitchPrevLiftEngine;
            _parts.NextRotatorEngineBtn.OnClick += _craneModel.SwitchNextLiftEngine;
            ShowEngine(_craneModel.LiftEngineId);
        }
        _parts.ResetRopesBtn.OnClick += () => _ropeReset.TryResetRope();
        _parts.PauseBtn.OnClick += () => _pause?.Switch();
        _parts.StressBtn.OnClick += () => _stress?.Switch();
        _craneModel.OnPickUpCargo += CraneModel_OnPickUpCargo;
        _craneModel.OnDropCargo += CraneModel_OnDropCargo;
        _craneModel.OnSwitchLiftEngine += CraneModel_OnSwitchLiftEngine;
    }

    protected override void OnDestroy()
    {
        if (_actions != null) _actions.Controls.OnChanged -= Controls_OnChanged;
        if (_playerModel != null) _playerModel.OnMoneyChange -= PlayerModel_OnMoneyChange;
        if (_ropeReset != null) _ropeReset.OnResetPriceChange -= RopeReset_OnResetPriceChange;
        if (_craneModel == null) return;
        _craneModel.OnPickUpCargo -= CraneModel_OnPickUpCargo;
        _craneModel.OnDropCargo -= CraneModel_OnDropCargo;
        _craneModel.OnSwitchLiftEngine -= CraneModel_OnSwitchLiftEngine;
    }

    protected override void Update()
    {
        _cranePlayerController.CheckMove(MoveAxis);
        _cranePlayerController.CheckLift(LiftAxis);
        if (_actions == null)
        {
            if (Input.GetKeyUp(Key.Space)) _cranePlayerController.DropCargo();
            if (Input.GetKeyDown(Key.V)) _stress?.Switch();
            return;
        }
        if (_actions.WasReleased(GameAction.Drop)) _cranePlayerController.DropCargo();
        if (_actions.WasPressed(GameAction.StressView)) _stress?.Switch();
        if (_actions.WasPressed(GameAction.ResetRopes)) _ropeReset.TryResetRope();
        if (_actions.WasPressed(GameAction.NextEngine) && _craneModel.LiftModelsCnt > 1) _craneModel.SwitchNextLiftEngine();
        // Escape goes through the scene's Escape key (an open dialog closes first); another pause key comes here.
        if (_actions.KeyWentDown(GameAction.Pause, out var pauseKey) && pauseKey != Key.Escape) _pause?.Switch();
        ShowOnSticks();
        ShowHint();
    }

    // What keys and pad do, shown on the sticks while the player's fingers are elsewhere.
    private void ShowOnSticks()
    {
        var move = _parts.MoveJoystick;
        var lift = _parts.LiftJoystick;
        if (!move.IsHeld) move.PreviewValue(new System.Numerics.Vector2(_actions!.DriveAxis, 0));
        if (!lift.IsHeld) lift.PreviewValue(new System.Numerics.Vector2(0, _actions!.LiftAxis));
    }

    private void Controls_OnChanged() => _hintStale = true;

    private void ShowHint()
    {
        bool pad = Input.PadConnected;
        if (!_hintStale && pad == _hintForPad) return;
        _hintStale = false;
        _hintForPad = pad;
        _parts.KeysHint.Value = pad ? CranePlayerControlsUiTemplate.PadHint : KeysHintOf(_actions!.Controls);
    }

    /// <summary>The line of keys for the player's own keys.</summary>
    public static string KeysHintOf(ControlsModel c)
    {
        string K(GameAction a) => ControlLabels.Of(c.KeyOf(a, 0));
        return $"{K(GameAction.DriveLeft)} / {K(GameAction.DriveRight)}  drive      {K(GameAction.LiftUp)} / {K(GameAction.LiftDown)}  hook up / down      " +
               $"{K(GameAction.Drop)}  drop      {K(GameAction.ResetRopes)}  reset ropes      {K(GameAction.NextEngine)}  next winch      " +
               $"{K(GameAction.StressView)}  stress view      {K(GameAction.Pause)}  pause";
    }

    private void CraneModel_OnPickUpCargo(CargoController cargo, CranePartLiftModel engine)
    {
        if (engine.IsActive) _parts.DropCargoBtn.SceneObject.SetActive(true);
    }

    private void CraneModel_OnDropCargo(CranePartLiftModel engine)
    {
        if (engine.IsActive) _parts.DropCargoBtn.SceneObject.SetActive(false);
    }

    private void CraneModel_OnSwitchLiftEngine(int id, CranePartLiftModel engine)
    {
        ShowEngine(id);
        _parts.DropCargoBtn.SceneObject.SetActive(engine.HaveCargo);
    }

    private void ShowEngine(int id)
    {
        if (!_parts.RotatorEngineIdTxt.SceneObject.IsDestroyed) _parts.RotatorEngineIdTxt.Value = (id + 1).ToString();
    }

    private void PlayerModel_OnMoneyChange(float money) => SetMoney(money, shake: true);

    private void SetMoney(float money, bool shake)
    {
        _parts.MoneyTxt.Value = ConfigModel.Money.FormatMoney2(money);
        if (!shake || !_parts.MoneyTxt.IsAttached) return;
        _moneyShake.Complete();
        _moneyShake = _parts.MoneyTxt.Transform.TweenShakeScale(1f, 0.5f, 10f, 90f, true);
    }

    private void RopeReset_OnResetPriceChange(float price) =>
        _parts.ResetRopesPriceTxt.Value = price <= 0 ? "Free" : ConfigModel.Money.FormatMoney2(price);
}

/// <summary>What the level's controls open and close with the pause button and Escape.</summary>
public interface IPauseDialog
{
    bool IsOpened { get; }

    void Switch();
}

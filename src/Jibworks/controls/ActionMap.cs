using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;

namespace Jibworks.Controls;

/// <summary>
/// Answers what the player is doing, whatever they hold: an action is held while one of its two keys is, or its pad
/// button (the drive and lift actions: the left stick across, the right stick up and down, leaning past half way).
/// The drive and lift axes combine the keys with the sticks. The engine's "Horizontal" axis is bound to the drive
/// keys and "Vertical" to the lift keys and the right stick, so code that reads those axes follows rebinding too.
/// While the interface holds the pad (a dialog being walked with it), the pad drives nothing. Reads the engine's
/// input afresh on every call: nothing is kept per frame and nothing is allocated.
/// </summary>
public sealed class ActionMap : IDisposable
{
    /// <summary>How far a stick leans before a drive or lift action counts as held.</summary>
    public const float StickPress = 0.5f;

    private readonly ControlsModel _controls;
    private readonly Key[] _negative = new Key[ControlsModel.Slots];
    private readonly Key[] _positive = new Key[ControlsModel.Slots];

    public ActionMap(ControlsModel controls)
    {
        _controls = controls;
        PadTakenByInterface = static () => UiFocus.HoldsPad;
        _controls.OnChanged += BindAxes;
        BindAxes();
    }

    public ControlsModel Controls => _controls;

    /// <summary>True while the interface walks its buttons with the pad; the pad then drives nothing.</summary>
    public Func<bool>? PadTakenByInterface { get; set; }

    public bool IsHeld(GameAction action) => KeyHeld(action, now: true) || PadHeld(action, now: true);

    public bool WasPressed(GameAction action) => IsHeld(action) && !WasHeldBefore(action);

    public bool WasReleased(GameAction action) => !IsHeld(action) && WasHeldBefore(action);

    /// <summary>Drive in −1 (left) … 1 (right): the eased keys, or the left stick where it leans further.</summary>
    public float DriveAxis => PadFree ? Input.GetAxis(Input.HorizontalAxis) : Input.Axis(Input.HorizontalAxis)!.EasedKeys;

    /// <summary>
    /// Lift in −1 (lower) … 1 (raise): 1 while a lift-up key is held, else −1 while a lift-down key is (up wins, as
    /// R before F always did), else the right stick.
    /// </summary>
    public float LiftAxis
    {
        get
        {
            if (KeyHeld(GameAction.LiftUp, now: true)) return 1f;
            if (KeyHeld(GameAction.LiftDown, now: true)) return -1f;
            return PadFree ? Input.Pad.RightStick.Y : 0f;
        }
    }

    private bool PadFree => Input.PadConnected && !(PadTakenByInterface?.Invoke() ?? false);

    public void Dispose() => _controls.OnChanged -= BindAxes;

    private bool WasHeldBefore(GameAction action) => KeyHeld(action, now: false) || PadHeld(action, now: false);

    private bool KeyHeld(GameAction action, bool now)
    {
        for (int slot = 0; slot < ControlsModel.Slots; slot++)
        {
            var key = _controls.KeyOf(action, slot);
            if (key == Key.None) continue;
            bool held = now ? Input.GetKey(key) : Input.GetKey(key) && !Input.GetKeyDown(key) || Input.GetKeyUp(key);
            if (held) return true;
        }
        return false;
    }

    private bool PadHeld(GameAction action, bool now)
    {
        if (!PadFree) return false;
        var pad = now ? Input.Pad : Input.PreviousPad;
        if (!pad.Connected) return false;
        return action switch
        {
            GameAction.DriveLeft => pad.LeftStick.X <= -StickPress,
            GameAction.DriveRight => pad.LeftStick.X >= StickPress,
            GameAction.LiftUp => pad.RightStick.Y >= StickPress,
            GameAction.LiftDown => pad.RightStick.Y <= -StickPress,
            _ => pad.IsDown(ControlsDefaults.PadButtonOf(action)),
        };
    }

    private void BindAxes()
    {
        Fill(_negative, GameAction.DriveLeft);
        Fill(_positive, GameAction.DriveRight);
        var horizontal = Input.Axis(Input.HorizontalAxis)!;
        horizontal.SetKeys(_negative, _positive);
        horizontal.Stick = PadAxis.LeftX;

        Fill(_negative, GameAction.LiftDown);
        Fill(_positive, GameAction.LiftUp);
        var vertical = Input.Axis(Input.VerticalAxis)!;
        vertical.SetKeys(_negative, _positive);
        vertical.Stick = PadAxis.RightY;
    }

    private void Fill(Key[] into, GameAction action)
    {
        for (int slot = 0; slot < into.Length; slot++) into[slot] = _controls.KeyOf(action, slot);
    }
}

using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;

namespace Jibworks.Controls;

/// <summary>
/// Answers what the player is doing, whatever they hold: an action is held while one of its two keys is, or its pad
/// button (the drive and lift actions: the left stick across, the right stick up and down, leaning past half way).
/// The drive and lift axes combine the keys with the sticks. The engine's "Horizontal" axis is bound to the drive
/// keys and "Vertical" to the lift keys and the right stick, so code that reads those axes follows rebinding too.
/// While the interface holds the pad (a dialog being walked with it), the pad drives nothing, and a pad button that went
/// down then stays the interface's until it is let go (the A that pressed "Resume" drops no cargo as it comes up);
/// while a text field is typed into, the keys drive nothing. Reads the engine's input afresh on every call, keeping
/// only which pad buttons are the interface's; nothing is allocated.
/// </summary>
public sealed class ActionMap : IDisposable
{
    /// <summary>How far a stick leans before a drive or lift action counts as held.</summary>
    public const float StickPress = 0.5f;

    private readonly ControlsModel _controls;
    private readonly Key[] _negative = new Key[ControlsModel.Slots];
    private readonly Key[] _positive = new Key[ControlsModel.Slots];
    private long _frame = -1;
    private bool _taken;
    private PadButton _theirs, _theirsBefore;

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

    /// <summary>A key of the action (not its pad button) went down this frame; which one in <paramref name="key"/>.</summary>
    public bool KeyWentDown(GameAction action, out Key key)
    {
        key = Key.None;
        if (TextField.AnyEditing) return false;
        for (int slot = 0; slot < ControlsModel.Slots; slot++)
        {
            var k = _controls.KeyOf(action, slot);
            if (k == Key.None || !Input.GetKeyDown(k)) continue;
            key = k;
            return true;
        }
        return false;
    }

    public bool WasPressed(GameAction action) => IsHeld(action) && !WasHeldBefore(action);

    public bool WasReleased(GameAction action) => !IsHeld(action) && WasHeldBefore(action);

    /// <summary>Drive in −1 (left) … 1 (right): the eased keys, or the left stick where it leans further.</summary>
    public float DriveAxis => TextField.AnyEditing
        ? (PadFree ? Input.Pad.LeftStick.X : 0f)
        : PadFree ? Input.GetAxis(Input.HorizontalAxis) : Input.Axis(Input.HorizontalAxis)!.EasedKeys;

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

    private bool PadFree
    {
        get
        {
            Follow();
            return Input.PadConnected && !_taken;
        }
    }

    /// <summary>Once a frame: whether the interface holds the pad, and which buttons are still its own.</summary>
    private void Follow()
    {
        long frame = Engine.Timing.Time.FrameCount;
        if (frame == _frame) return;
        _frame = frame;
        _taken = PadTakenByInterface?.Invoke() ?? false;
        _theirsBefore = _theirs;
        var down = Input.Pad.Buttons;
        _theirs = _taken ? down : _theirs & down;
    }

    public void Dispose() => _controls.OnChanged -= BindAxes;

    private bool WasHeldBefore(GameAction action) => KeyHeld(action, now: false) || PadHeld(action, now: false);

    private bool KeyHeld(GameAction action, bool now)
    {
        // Keys typed into a text field are text.
        if (TextField.AnyEditing) return false;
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
        var button = ControlsDefaults.PadButtonOf(action);
        if (button != PadButton.None && ((now ? _theirs : _theirsBefore) & button) != 0) return false;
        return action switch
        {
            GameAction.DriveLeft => pad.LeftStick.X <= -StickPress,
            GameAction.DriveRight => pad.LeftStick.X >= StickPress,
            GameAction.LiftUp => pad.RightStick.Y >= StickPress,
            GameAction.LiftDown => pad.RightStick.Y <= -StickPress,
            _ => pad.IsDown(button),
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

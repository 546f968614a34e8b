/*
 * Drives an ActionMap through a real runtime: a test sets raw keys or a pad state, ticks a frame
 * and reads actions or axes from the map. The runtime, the controls and the map are fields shared
 * by the helpers and set up for one test. Raw input stays as set until the test changes it, so a
 * key counts as held over all the frames in between. PadTakenByInterface stands for a dialog using
 * the pad and cuts the pad off from the map while it returns true.
 */
using System.Numerics;
using Jibworks.Controls;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Tests.Harness;
using EngineInput = Jibworks.Engine.Input.Input;

namespace Jibworks.Tests.Controls;

/// <summary>The action map read frame by frame, with keys, rebound keys and the pad.</summary>
public sealed class ActionMapTests : IDisposable
{
    private readonly GameRuntime _runtime = TestRuntime.Create();
    /// <summary>
    /// With no store attached, the rebinds in these tests leave no record behind.
    /// </summary>
    private readonly ControlsModel _controls = new() { Store = null };
    private readonly ActionMap _map;

    /// <summary>
    /// Field initialisers run before this body, so the runtime already exists when the map is
    /// built. Dispose goes the other way round: the map first, then the runtime.
    /// </summary>
    public ActionMapTests() => _map = new ActionMap(_controls);

    public void Dispose()
    {
        _map.Dispose();
        _runtime.Shutdown();
    }

    private RawInput Raw => _runtime.RawInput;

    /// <summary>
    /// Ticks first and reads afterwards, so the three flags describe the input set since the last
    /// step. Press and release last a single frame, which means a second call without new input
    /// reports neither.
    /// </summary>
    private (bool Pressed, bool Held, bool Released) Step(GameAction action)
    {
        _runtime.Tick(1f / 60f);
        return (_map.WasPressed(action), _map.IsHeld(action), _map.WasReleased(action));
    }

    [Fact]
    public void Either_key_or_the_pad_button_holds_an_action_with_one_press_and_one_release()
    {
        var seen = new List<(bool, bool, bool)>();
        Raw.SetKey(Key.Space, true);
        seen.Add(Step(GameAction.Drop));
        Raw.Pad = new PadState(true, PadButton.A, Vector2.Zero, Vector2.Zero);
        seen.Add(Step(GameAction.Drop)); // a second way of holding it is no second press
        Raw.SetKey(Key.Space, false);
        seen.Add(Step(GameAction.Drop));
        Raw.Pad = Raw.Pad with { Buttons = PadButton.None };
        seen.Add(Step(GameAction.Drop));
        seen.Add(Step(GameAction.Drop));

        // Frame by frame: Space goes down (press), A joins it, Space goes up while A still holds,
        // A goes up (release), then nothing. The release comes only when the last of the two is
        // let go.
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
    }

    /// <summary>
    /// Columns are the action, the pad button, the left stick and the right stick. Stick rows use
    /// no button. The slight sideways leans, 0.1 for DriveRight and 0.2 for LiftDown, must not set
    /// off another action.
    /// </summary>
    public static TheoryData<GameAction, PadButton, Vector2, Vector2> PadLayout => new()
    {
        { GameAction.Drop, PadButton.A, default, default },
        { GameAction.ResetRopes, PadButton.X, default, default },
        { GameAction.NextEngine, PadButton.Y, default, default },
        { GameAction.Pause, PadButton.Start, default, default },
        { GameAction.StressView, PadButton.Back, default, default },
        { GameAction.DriveLeft, PadButton.None, new Vector2(-0.7f, 0), default },
        { GameAction.DriveRight, PadButton.None, new Vector2(0.7f, 0.1f), default },
        { GameAction.LiftUp, PadButton.None, default, new Vector2(0, 0.9f) },
        { GameAction.LiftDown, PadButton.None, default, new Vector2(0.2f, -0.6f) },
    };

    [Theory]
    [MemberData(nameof(PadLayout))]
    public void Each_action_has_its_place_on_the_pad_and_no_other_action_fires(GameAction action, PadButton button, Vector2 left, Vector2 right)
    {
        Raw.Pad = new PadState(true, button, left, right);
        Assert.Equal((true, true, false), Step(action));
        foreach (var other in ControlsDefaults.Actions.Where(a => a != action)) Assert.False(_map.IsHeld(other), other.ToString());
        // The interface walking its buttons takes the pad: the crane sees nothing held, and no release either (Start
        // that opened the pause dialog must not act a second time as the dialog takes the pad).
        _map.PadTakenByInterface = () => true;
        Assert.Equal((false, false, false), Step(action));
    }

    [Fact]
    public void Rebound_drive_keys_move_the_drive_axis_and_the_engine_horizontal_axis_and_the_old_keys_do_nothing()
    {
        _controls.Rebind(GameAction.DriveRight, 0, Key.L);
        Raw.SetKey(Key.Right, true);
        // Ten frames rather than one, because the drive axis eases in and a key that still worked
        // could show little after a single frame.
        for (int i = 0; i < 10; i++) _runtime.Tick(1f / 60f);
        Assert.Equal(0f, _map.DriveAxis);
        Assert.Equal(0f, EngineInput.GetAxis(EngineInput.HorizontalAxis));

        Raw.SetKey(Key.Right, false);
        Raw.SetKey(Key.L, true);
        for (int i = 0; i < 10; i++) _runtime.Tick(1f / 60f);
        // Ten frames of 1/60 s are 1/6 s, and 0.5 in that time means the axis climbs by 3 per
        // second.
        Assert.Equal(0.5f, _map.DriveAxis, 3);
        Assert.Equal(_map.DriveAxis, EngineInput.GetAxis(EngineInput.HorizontalAxis));
        Assert.True(_map.IsHeld(GameAction.DriveRight));
    }

    [Theory]
    // lift-up key, lift-down key, right stick y, expected lift axis
    [InlineData(false, false, 0.4f, 0.4f)]
    [InlineData(true, false, -0.9f, 1f)]
    [InlineData(false, true, 0.9f, -1f)]
    [InlineData(true, true, 0f, 1f)]
    [InlineData(false, false, 0f, 0f)]
    public void The_lift_axis_takes_the_keys_first_then_the_right_stick(bool up, bool down, float stick, float expected)
    {
        // Puts Down in the second slot, so the lift axis has to read secondary keys too. R is
        // LiftUp's default key and needs no rebind.
        _controls.Rebind(GameAction.LiftDown, 1, Key.Down);
        Raw.SetKey(Key.R, up);
        Raw.SetKey(Key.Down, down);
        Raw.Pad = new PadState(true, PadButton.None, Vector2.Zero, new Vector2(0, stick));
        _runtime.Tick(1f / 60f);
        // One tick is enough because the lift axis does not ease: a key gives a full 1 or -1 at
        // once, and the stick passes its own value through, 0.4 as 0.4. With both keys held, up
        // wins.
        Assert.Equal(expected, _map.LiftAxis);
    }

    [Fact]
    public void While_the_interface_holds_the_pad_the_sticks_drive_nothing_but_the_keys_still_do()
    {
        _map.PadTakenByInterface = () => true;
        Raw.Pad = new PadState(true, PadButton.None, new Vector2(1, 0), new Vector2(0, 1));
        // F is bound to LiftDown by default. The right stick is pushed fully up at the same time,
        // so the -1 below can only come from the key.
        Raw.SetKey(Key.F, true);
        _runtime.Tick(1f / 60f);
        Assert.Equal(0f, _map.DriveAxis);
        Assert.Equal(-1f, _map.LiftAxis);
    }

    [Fact]
    public void A_pad_button_pressed_while_the_interface_held_the_pad_stays_its_own_until_let_go()
    {
        bool taken = true;
        // The lambda reads the local variable at each call, so changing it later hands the pad
        // back without setting the property again.
        _map.PadTakenByInterface = () => taken;
        Raw.Pad = new PadState(true, PadButton.A, Vector2.Zero, Vector2.Zero);
        var seen = new List<(bool, bool, bool)> { Step(GameAction.Drop) };
        taken = false; // the A pressed "Resume": the dialog is gone while A is still down
        seen.Add(Step(GameAction.Drop));
        // Letting go gives no release, since the crane was never told of the press. It does end
        // the button's lock, so the next press counts.
        Raw.Pad = Raw.Pad with { Buttons = PadButton.None };
        seen.Add(Step(GameAction.Drop));
        Raw.Pad = Raw.Pad with { Buttons = PadButton.A };
        seen.Add(Step(GameAction.Drop)); // a fresh press is the crane's again

        Assert.Equal(new[] { (false, false, false), (false, false, false), (false, false, false), (true, true, false) }, seen);
    }
}

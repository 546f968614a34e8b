/*
 * Drives the crane through the inputs a player has (keys, on-screen sticks, buttons) and checks
 * what reaches the crane model, the drum and the screen. Most tests start a whole level in a
 * LevelHarness, send input through it, run frames and then read the models and views. Two tests
 * skip the level and call CranePartLiftModel or CraneModel directly, so cargo events and engine
 * switching are checked without physics. Input takes effect only as frames run, so tests that set
 * the raw pointer run frames before they read a result.
 */
using Jibworks.Cargo;
using Jibworks.Construction;
using Jibworks.Core.Types;
using Jibworks.Crane;
using Jibworks.Crane.Ui;
using Jibworks.CranePart;
using Jibworks.Engine.Input;
using Jibworks.Error;
using Jibworks.Player;
using Jibworks.Rope;
using static Jibworks.Core.Types.CranePartType;

namespace Jibworks.Tests.Crane;

/// <summary>The crane model, its engines and drum motors, and the player's controls in a level.</summary>
public class CraneControlsTests
{
    [Fact]
    public void Holding_the_stick_starts_moving_once_moves_every_frame_and_letting_go_stops_once()
    {
        using var h = new LevelHarness();
        int starts = 0, moves = 0, stops = 0;
        h.Model.OnStartMoving += () => starts++;
        h.Model.OnMove += _ => moves++;
        h.Model.OnStopMoving += () => stops++;

        h.Hold(Key.Right, 0.5f);
        // The keyboard's axis eases back to rest over a third of a second; the crane drives until it is there.
        h.Game.Frames(30);

        Assert.Equal((1, 1), (starts, stops));
        // At 60 frames a second the half-second hold gives about 30 moves, and the easing of a
        // third of a second adds about 20. Some 50 are therefore expected, and the range leaves
        // room for a few frames either way.
        Assert.InRange(moves, 40, 55);
        Assert.False(h.Model.IsMoving);
    }

    [Fact]
    public void The_on_screen_sticks_drive_the_crane_and_wind_its_hook_while_held()
    {
        using var h = new LevelHarness();
        var ui = h.Scene.FindFirst<CranePlayerControlsUi>()!;
        // Single also asserts that the crane carries exactly one rope, and the cast that the rope
        // runs on a drum. A starter build with a second rope would fail here, before any stick is
        // touched.
        var reel = (CraneDrumReel)CraneGenerationTests.AllUnder<RopeView>(h).Single().Reel!;
        h.Wait(1f);
        float x = h.BaseBody.Position.X, paid = reel.PaidOut;
        var input = h.Game.Runtime.RawInput;

        // Pushed to the right of its ring: the crane drives right.
        var move = h.Game.CentreOf("MoveJoystick");
        // The pointer has to go down on the stick's centre and stay there for a frame before it
        // moves away. That way the stick is grabbed first and then pushed, as a finger would do
        // it.
        input.PointerPosition = move;
        input.PointerDown = true;
        h.Game.Frames();
        input.PointerPosition = move + new System.Numerics.Vector2(200, 0);
        h.Game.Wait(1f);
        Assert.Equal(1f, ui.MoveAxis, 2);
        Assert.True(h.Model.IsMoving);
        input.PointerDown = false;
        h.Game.Frames(2);
        // Two frames after release the axis is exactly zero: the on-screen stick does not ease
        // back the way the keyboard's axis does.
        Assert.Equal(0f, ui.MoveAxis);
        Assert.True(h.BaseBody.Position.X > x + 0.5f, $"drove from {x} to {h.BaseBody.Position.X}");

        // Pushed up (screen y grows downward): the hook goes up.
        var lift = h.Game.CentreOf("LiftJoystick");
        input.PointerPosition = lift;
        input.PointerDown = true;
        h.Game.Frames();
        input.PointerPosition = lift - new System.Numerics.Vector2(0, 200);
        h.Game.Wait(1f);
        Assert.Equal(1f, ui.LiftAxis, 2);
        input.PointerDown = false;
        h.Game.Frames(2);
        Assert.False(h.Model.IsLifting);
        // PaidOut is the rope off the drum, so raising makes it smaller. The earlier drive leaves
        // the drum alone, which is why the figure taken at the start still serves as the
        // reference.
        Assert.True(reel.PaidOut < paid - 0.3f, $"paid in {paid - reel.PaidOut}");
    }

    [Fact]
    public void The_lift_stick_turns_the_controlled_drum_at_its_lift_speed_and_a_rest_holds_it_there()
    {
        using var h = new LevelHarness();
        var view = (CraneLiftView)h.Part(LightLiftingEngine).View;
        var drum = view.WheelJoint!;
        // The speed expected below has no winding sign in it, so this pins the sign at 1 first. A
        // drum wound the other way would make the next check misleading.
        Assert.Equal(1f, view.WindSign);

        h.Model.Lift(-0.5f);
        Assert.Equal(-0.5f * view.LiftForce, drum.MotorSpeed);
        h.Model.StopLift();
        Assert.Equal(0f, drum.MotorSpeed);
        // The motor stays on at speed zero, and that is what holds the load. With the motor off
        // the drum would be free to turn under the hook's weight.
        Assert.True(drum.UseMotor);
        Assert.False(h.Model.IsLifting);
    }

    [Fact]
    public void Raising_winds_rope_onto_the_drum_and_lowering_pays_it_out_no_further_than_its_length()
    {
        using var h = new LevelHarness();
        var rope = CraneGenerationTests.AllUnder<RopeView>(h).Single();
        var reel = (CraneDrumReel)rope.Reel!;
        h.Wait(1f);
        float laid = reel.PaidOut;
        // A rope of n bones has n - 1 links between them, so its full length is one segment short
        // of the bone count times the segment length.
        float length = (rope.Bones.Count - 1) * rope.SegmentLength;

        h.Hold(Key.R, 2f);
        Assert.True(reel.PaidOut < laid - 0.6f, $"raising for 2 s paid in only {laid - reel.PaidOut}");
        // Lowering lasts twice as long as raising did, enough to run the drum empty. The checks
        // after it then see the end stop: no bone wound, and no more rope out than its length,
        // give or take 0.05.
        h.Hold(Key.F, 4f);
        Assert.Equal(0, reel.Wound);
        Assert.InRange(reel.PaidOut, length - 0.05f, length + 0.05f);
    }

    [Fact]
    public void An_engine_drops_only_what_it_picked_up_and_reports_it_all_at_once()
    {
        var engine = new CranePartLiftModel();
        int drops = 0;
        List<CargoController>? reported = null;
        engine.OnDropCargo += cargos =>
        {
            drops++;
            reported = cargos.ToList();
        };
        // Dropping with nothing picked up must not raise the event, so listeners need not handle
        // an empty list.
        engine.DropCargo();
        Assert.Equal(0, drops);

        var a = new CargoController();
        var b = new CargoController();
        engine.PickUpCargo(a);
        engine.PickUpCargo(b);
        engine.DropCargo();
        // The second drop finds the engine already emptied by the first. The count therefore stays
        // at one, with both cargos reported together in the order they were picked up.
        engine.DropCargo();

        Assert.Equal(1, drops);
        Assert.Equal(new[] { a, b }, reported);
        Assert.False(engine.HaveCargo);
    }

    [Fact]
    public void Switching_engines_wraps_round_and_leaves_one_engine_active()
    {
        var crane = new CraneModel();
        var engines = new[] { new CranePartLiftModel(), new CranePartLiftModel(), new CranePartLiftModel() };
        foreach (var e in engines) crane.AddLiftModel(e);
        var switched = new List<int>();
        crane.OnSwitchLiftEngine += (id, _) => switched.Add(id);

        // The first engine added is the current one, so going back from 0 wraps to 2, going on
        // from 2 wraps to 0, and the last step reaches 1. Hence the ids 2, 0, 1, with the middle
        // engine left active.
        crane.SwitchPrevLiftEngine();
        crane.SwitchNextLiftEngine();
        crane.SwitchNextLiftEngine();

        Assert.Equal(new[] { 2, 0, 1 }, switched);
        Assert.Equal(new[] { false, true, false }, engines.Select(e => e.IsActive));
        crane.Lift(1f);
        Assert.True(crane.IsLifting);
    }

    [Fact]
    public void Rope_resets_cost_nothing_then_one_two_three_then_five_and_a_reset_the_player_cannot_pay_is_refused()
    {
        // The money is chosen to run out exactly: the four resets cost 0 + 1 + 2 + 3 = 6, which
        // leaves nothing for the fifth at 5.
        using var h = new LevelHarness(money: 6f);
        var reset = h.Scene.FindFirst<CranePlayerControlsUi>();
        var resets = reset!.RopeReset;
        var paid = new List<float>();
        var player = h.Resolve<PlayerModel>();
        for (int i = 0; i < 4; i++)
        {
            float before = player.Money;
            Assert.True(resets.TryResetRope());
            paid.Add(before - player.Money);
            h.Game.Frames();
        }
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, paid);
        Assert.Equal(5f, resets.ResetPrice);
        Assert.Equal("$5.00", reset!.Pieces.ResetRopesPriceTxt.Value);

        // The listener is added only after the paid resets, so the message can come only from the
        // refused one. A refusal must also leave the money and the rope as they were.
        string? message = null;
        h.Resolve<GlobalErrorsModel>().OnSetError += (kind, text) => message = kind + ": " + text;
        Assert.False(resets.TryResetRope());
        Assert.Equal("NotEnoughMoney: Not enough money. Try to earn more!", message);
        Assert.Equal(0f, player.Money);
        Assert.Single(CraneGenerationTests.AllUnder<RopeView>(h));
    }

    [Fact]
    public void With_one_engine_the_switch_is_gone_and_the_drop_button_shows_only_while_the_hook_holds_cargo()
    {
        using var h = new LevelHarness();
        var ui = h.Scene.FindFirst<CranePlayerControlsUi>()!;
        h.Game.Frames();
        // With a single engine the switch panel is destroyed, not hidden, so code that runs later
        // cannot simply show it again.
        Assert.True(ui.Pieces.RotatorEngineSwitchPanelRt.SceneObject.IsDestroyed);
        Assert.False(ui.Pieces.DropCargoBtn.SceneObject.ActiveSelf);

        var engine = h.Model.LiftEngine!;
        var cargo = new CargoController();
        engine.PickUpCargo(cargo);
        // No frame runs between the pick-up and this check, so the button has to follow the
        // engine's event directly and not a per-frame update.
        Assert.True(ui.Pieces.DropCargoBtn.SceneObject.ActiveSelf);
        h.Press(Key.Space);
        Assert.False(ui.Pieces.DropCargoBtn.SceneObject.ActiveSelf);
        Assert.False(engine.HaveCargo);
    }

    [Fact]
    public void Escape_and_the_pause_button_open_the_pause_dialog_whose_garage_button_leads_to_the_garage()
    {
        using var h = new LevelHarness();
        var pause = h.Resolve<PauseConstructionDlg>();
        h.Press(Key.Escape);
        Assert.True(pause.IsOpened);
        h.Press(Key.Escape);
        Assert.False(pause.IsOpened);
        h.Game.Wait(0.6f);
        h.Game.Tap("PauseBtn");
        Assert.True(pause.IsOpened);
        h.Game.Wait(0.6f);
        h.Game.Tap("ManufactureBtn");
        h.Game.RunUntilScene("Manufacture");
    }
}

/*
 * Plays the level through raw gamepad states and rebound keys, and checks that the input arrives
 * both in the crane model and in the on-screen controls. A test writes a pad state or key into the
 * runtime's raw input, runs frames so that the game reads it, then looks at the model, the winch
 * or the interface. Where only the drop matters, a bare CargoController is handed to the lift
 * engine, which saves catching a real box with the hook.
 */
using System.Numerics;
using Jibworks.Cargo;
using Jibworks.Construction;
using Jibworks.Controls;
using Jibworks.Core.Boot;
using Jibworks.Crane.Ui;
using Jibworks.CranePart;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;
using Jibworks.Player;
using Jibworks.Rope;
using static Jibworks.Core.Types.CranePartType;

namespace Jibworks.Tests.Crane;

/// <summary>The level played with a gamepad alone, and with keys the player bound themselves.</summary>
public class PadDrivingTests
{
    /// <summary>
    /// Replaces the whole pad state, so anything not passed is released: a call with PadButton.None
    /// and no sticks lets go of everything while the pad stays connected.
    /// </summary>
    private static void Pad(LevelHarness h, PadButton held, Vector2 left = default, Vector2 right = default) =>
        h.Game.Runtime.RawInput.Pad = new PadState(true, held, left, right);

    /// <summary>
    /// The second step, with the button up, makes the next press of the same button a new one; the
    /// Start presses that open and close the dialog depend on it.
    /// </summary>
    private static void PadPress(LevelHarness h, PadButton button)
    {
        Pad(h, button);
        h.Game.Frames();
        Pad(h, PadButton.None);
        h.Game.Frames();
    }

    /// <summary>
    /// Comes from the game's global container and not from the level's, so a harness has to be
    /// running before this is read.
    /// </summary>
    private static ControlsModel Controls => (ControlsModel)JibworksGame.Global!.Resolve(typeof(ControlsModel));

    [Fact]
    public void The_left_stick_drives_the_right_stick_winds_and_the_on_screen_sticks_show_it()
    {
        using var h = new LevelHarness();
        var ui = h.Scene.FindFirst<CranePlayerControlsUi>()!;
        var reel = (CraneDrumReel)CraneGenerationTests.AllUnder<RopeView>(h).Single().Reel!;
        h.Wait(1f);
        float x = h.BaseBody.Position.X, paid = reel.PaidOut;

        Pad(h, PadButton.None, left: new Vector2(0.9f, 0));
        h.Wait(1f);
        Assert.True(h.Model.IsMoving);
        // Read while the stick is still held, since the knob shows the current deflection.
        var handle = ui.Pieces.MoveJoystick.Handle!.AnchoredPosition;
        Assert.True(handle.X > 10, $"the drive stick's knob rests at {handle}");
        Pad(h, PadButton.None);
        h.Game.Frames(2);
        Assert.False(h.Model.IsMoving);
        Assert.True(h.BaseBody.Position.X > x + 0.5f, $"drove from {x} to {h.BaseBody.Position.X}");

        Pad(h, PadButton.None, right: new Vector2(0, 1f));
        h.Wait(1f);
        Pad(h, PadButton.None);
        h.Game.Frames(2);
        Assert.False(h.Model.IsLifting);
        // Stick up winds the rope in, so the length paid out gets smaller.
        Assert.True(reel.PaidOut < paid - 0.3f, $"paid in {paid - reel.PaidOut}");
    }

    [Fact]
    public void A_drops_X_resets_the_ropes_Y_switches_the_winch_and_Start_pauses_with_a_dialog_the_pad_walks()
    {
        // Two winches are built because Y needs a second one to switch to.
        using var h = new LevelHarness(Builds.Of(
            Builds.Item(BaseWheelsStarter, 10, 10, 3, 1),
            Builds.Item(Tower, 12, 11, 1, 6),
            Builds.Item(LiftingEngine, 10, 15, 2, 1),
            Builds.Item(LightLiftingEngine, 10, 12, 2, 1)), money: 10f);
        h.Game.Frames();
        var engine = h.Model.LiftEngine!;
        engine.PickUpCargo(new CargoController());
        PadPress(h, PadButton.A);
        Assert.False(engine.HaveCargo);

        var resets = h.Scene.FindFirst<CranePlayerControlsUi>()!.RopeReset;
        PadPress(h, PadButton.X);
        Assert.Equal(1f, resets.ResetPrice); // the first reset was done, free

        PadPress(h, PadButton.Y);
        Assert.Equal(1, h.Model.LiftEngineId);

        var pause = h.Resolve<PauseConstructionDlg>();
        PadPress(h, PadButton.Start);
        Assert.True(pause.IsOpened);
        h.Game.Wait(0.6f);
        Assert.NotNull(UiFocus.Current!.Focused);
        // In the dialog the pad is the interface's: A presses the focused button and drops nothing, B closes it.
        engine = h.Model.LiftEngine!;
        // The engine was fetched again after the Y press, which made another winch current; the
        // earlier reference would still point to the first.
        engine.PickUpCargo(new CargoController());
        PadPress(h, PadButton.B);
        Assert.False(pause.IsOpened);
        // The cargo is still held, so the press that closed the dialog did not also reach the
        // crane.
        Assert.True(engine.HaveCargo);
        h.Game.Wait(0.6f);
        PadPress(h, PadButton.Start);
        Assert.True(pause.IsOpened);
        PadPress(h, PadButton.Start);
        Assert.False(pause.IsOpened);
    }

    [Fact]
    public void Drop_rebound_to_Enter_drops_on_Enter_and_Space_does_nothing_and_the_keys_line_says_so()
    {
        using var h = new LevelHarness();
        Controls.Rebind(GameAction.Drop, 0, Key.Enter);
        var ui = h.Scene.FindFirst<CranePlayerControlsUi>()!;
        h.Game.Frames();
        Assert.Contains("Enter  drop", ui.Pieces.KeysHint.Value);

        var engine = h.Model.LiftEngine!;
        engine.PickUpCargo(new CargoController());
        // Space has to be tried before Enter: once Enter has emptied the engine, Space could no
        // longer show that it does nothing.
        h.Press(Key.Space);
        Assert.True(engine.HaveCargo);
        h.Press(Key.Enter);
        Assert.False(engine.HaveCargo);

        // A pad plugged in: the line tells the pad's layout instead.
        Pad(h, PadButton.None);
        h.Game.Frames();
        Assert.Equal(CranePlayerControlsUiTemplate.PadHint, ui.Pieces.KeysHint.Value);
    }
}

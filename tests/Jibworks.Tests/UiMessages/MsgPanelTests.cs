/*
 * Drives the message panel through its timed sequence on a simulated 60 frames per second clock
 * and checks its anchored height, text and visibility at chosen moments. Tests start from a new
 * scene and panel, then call the panel directly, tap it, or send text through the error channel.
 * Time passes only through the scene helper's waits, frames and taps, so an assertion right after
 * a call sees what that call did at once. The moments sit a little to either side of the phase
 * limits at 2, 7 and 9 seconds, which leaves room for frame rounding.
 */
using Jibworks.Core.Types;
using Jibworks.Engine.Ui;
using Jibworks.Error;
using Jibworks.Ui;
using Jibworks.Ui.Templates;

namespace Jibworks.Tests.UiMessages;

public class MsgPanelTests
{
    // The panel rests 18 reference pixels below the top edge (anchored y −18) and hides just above it.
    private const float Rest = -18;

    /// <summary>
    /// The message template is the only origin registered, and Get creates the panel from it. The
    /// caller owns the returned scene and must dispose it, which shuts the runtime down.
    /// </summary>
    private static (UiScene Ui, MsgPanelView Panel) Fresh()
    {
        var ui = new UiScene(UiTemplates.MsgPanel);
        return (ui, ui.Repository.Get<MsgPanelView>()!);
    }

    private static RectTransform Rt(MsgPanelView panel) => panel.SceneObject.GetComponent<RectTransform>()!;

    private static float Y(MsgPanelView panel) => Rt(panel).AnchoredPosition.Y;

    [Fact]
    public void Message_slides_down_over_two_seconds_stays_five_then_slides_out_over_two_and_the_panel_goes()
    {
        var (ui, panel) = Fresh();
        using var _ = ui;
        Assert.False(panel.SceneObject.ActiveSelf);

        panel.ShowMsg("Not enought money");
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal("Not enought money", panel.Message);
        // No frame has run yet, so ShowMsg itself must put the panel at its hidden position, one
        // panel height up.
        Assert.Equal(Rt(panel).Height, Y(panel));

        // Halfway through the slide in; the margin of 1 at both ends proves the panel is moving
        // rather than parked at either one.
        ui.Wait(1f);
        Assert.InRange(Y(panel), Rest + 1, Rt(panel).Height - 1);
        ui.Wait(1.1f);
        Assert.Equal(Rest, Y(panel), 2);
        ui.Wait(4.8f); // 6.9 s
        Assert.Equal(Rest, Y(panel), 2);
        ui.Wait(1f); // 7.9 s: on its way out
        Assert.InRange(Y(panel), Rest + 1, Rt(panel).Height - 1);
        Assert.True(panel.SceneObject.ActiveSelf);
        // 2 s in, 5 s at rest and 2 s out make 9 s, so 9.1 s is just past the end.
        ui.Wait(1.2f); // 9.1 s
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(Rt(panel).Height, Y(panel), 2);
    }

    [Fact]
    public void New_message_while_one_shows_replaces_the_text_and_restarts_the_whole_sequence()
    {
        var (ui, panel) = Fresh();
        using var _ = ui;
        panel.ShowMsg("Move Cargo to next load Platform");
        // Still within the first message's stay, which ends at 7 s.
        ui.Wait(6.5f);

        panel.ShowMsg("Now drop Cargo onto Platform!");
        Assert.Equal("Now drop Cargo onto Platform!", panel.Message);
        Assert.Equal(Rt(panel).Height, Y(panel));
        ui.Wait(2.1f); // the first message would have left by now
        Assert.True(panel.SceneObject.ActiveSelf);
        // This is 8.6 s after the first message, when its own slide out would be 1.6 s along;
        // being at rest shows that the second message began from zero.
        Assert.Equal(Rest, Y(panel), 2);
        // 2.1 + 7.1 = 9.2 s after the second message, past its full 9 s.
        ui.Wait(7.1f);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Message_sent_again_in_the_frame_its_sequence_would_end_still_shows()
    {
        var (ui, panel) = Fresh();
        using var _ = ui;
        panel.ShowMsg("This place is already taken");
        // 1.5 s into the slide out; from here the loop steps single frames to stop just before the
        // end.
        ui.Wait(8.5f);
        // The slide out covers about 2 px a frame at its end: past height − 3 only its last frame is left.
        while (panel.SceneObject.ActiveSelf && Y(panel) < Rt(panel).Height - 3) ui.Frames();
        // The loop also stops if the panel has already gone, so this confirms that the last frame
        // was caught and not missed.
        Assert.True(panel.SceneObject.ActiveSelf);

        panel.ShowMsg("This place is already taken");
        // A leftover ending of the old sequence would hide the panel within these 3 s; instead it
        // must be visible and resting, as at 3 s of a new sequence.
        ui.Wait(3f);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(Rest, Y(panel), 2);
    }

    [Fact]
    public void Tapping_the_panel_sends_it_away_over_two_seconds()
    {
        var (ui, panel) = Fresh();
        using var _ = ui;
        panel.ShowMsg("Once ready - tap on an any empty space to finish rope creation");
        ui.Wait(3f);

        // The tap lands during the stay, at 3 s, and takes two frames itself, one pressed and one
        // released.
        ui.Tap(Rt(panel));
        ui.Wait(1f);
        Assert.InRange(Y(panel), Rest + 1, Rt(panel).Height - 1);
        ui.Wait(1.1f);
        Assert.False(panel.SceneObject.ActiveSelf);
        // Runs past 9 s from ShowMsg, so the interrupted sequence is shown not to bring the panel
        // back.
        ui.Wait(6f);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Error_channel_raises_its_events_and_the_controller_shows_every_kind_alike()
    {
        var (ui, panel) = Fresh();
        using var _ = ui;
        var errors = ui.Container.Resolve<GlobalErrorsModel>();
        var seen = new List<(ErrorType, string)>();
        int cleared = 0;
        errors.OnSetError += (kind, text) => seen.Add((kind, text));
        errors.OnClearError += () => cleared++;

        // Set without a kind reports ErrorType.Undefined. The text is on the panel before any
        // frame runs, so the message is delivered within the call.
        errors.Set("Can not load storage data");
        Assert.Equal("Can not load storage data", panel.Message);
        errors.Set(ErrorType.StageNotAvailable, "Finish previous stage to open this one");
        Assert.Equal("Finish previous stage to open this one", panel.Message);
        errors.Clear();

        Assert.Equal(new[] { (ErrorType.Undefined, "Can not load storage data"),
            (ErrorType.StageNotAvailable, "Finish previous stage to open this one") }, seen);
        Assert.Equal(1, cleared);
        // Clear raises its event but does not hide the message already on show.
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Panel_grows_with_a_long_message_and_is_drawn_in_front_of_panels_opened_after_it()
    {
        var (ui, panel) = Fresh();
        using var _ = ui;
        panel.ShowMsg("Not enought money");
        ui.Frames(2);
        float oneLine = Rt(panel).Height;

        // The dialog joins the same canvas after the panel and so becomes a later sibling, which
        // would draw over it. The next ShowMsg has to move the panel back to the last place.
        ui.Place<DlgView>(new Jibworks.Engine.Core.Prefab("Dlg", () =>
        {
            var parts = UiTemplates.Dialog("Dlg", "Dlg", new System.Numerics.Vector2(400, 300));
            parts.Root.SceneObject.AddComponent<DlgView>().AuthorDialog(true);
            return parts.Root.SceneObject;
        }));
        panel.ShowMsg("Great! Now continue dropping Cargos into Platform until it's reach required money limit - to open the door ahead!");
        ui.Frames(2);
        Assert.True(Rt(panel).Height > oneLine);
        Assert.True(panel.MsgTxt.Layout.LineCount > 1);
        Assert.Equal(panel.Transform.Parent!.ChildCount - 1, panel.Transform.SiblingIndex);
    }
}

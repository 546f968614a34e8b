/*
 * Checks how a DlgView opens, closes and slides, with and without force, animation and
 * deactivation on hide. Place builds the dialog as a prefab, puts it in a UiScene and runs frames;
 * tests then call Show, Hide or Switch, let time pass with Wait, and read the dialog's state and
 * position. IsOpened and the events change at the call itself, while an animated hide deactivates
 * the object only when its slide ends, so it matters on which side of a Wait a check stands.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;
using Jibworks.Ui;
using Jibworks.Ui.Templates;

namespace Jibworks.Tests.UiMessages;

public class DialogTests
{
    private static readonly Vector2 RestPos = new(0, 40);

    /// <summary>A dialog in the game's frame, authored at <see cref="RestPos"/>, placed in the scene.</summary>
    private static DlgView Place(UiScene ui, bool isOpened, bool deactivateOnHide = true, bool animate = true)
    {
        var prefab = new Prefab("TestDlg", () =>
        {
            var parts = UiTemplates.Dialog("TestDlg", "Test", new Vector2(500, 300));
            // Set 40 off the centre, so a dialog that slid to (0, 0) instead of its authored place
            // would fail the tests.
            parts.Root.AnchoredPosition = RestPos;
            var dlg = parts.Root.SceneObject.AddComponent<DlgView>();
            dlg.AuthorDialog(isOpened, parts.CloseBtn, deactivateOnHide, animate);
            return parts.Root.SceneObject;
        });
        var view = ui.Place<DlgView>(prefab);
        ui.Frames();
        return view;
    }

    /// <summary>
    /// Subscribes after Place, so anything raised while the dialog was being set up isn't listed.
    /// Entries carry the force flag, as in "show False".
    /// </summary>
    private static List<string> Record(DlgView dlg)
    {
        var events = new List<string>();
        dlg.OnShow += force => events.Add($"show {force}");
        dlg.OnHide += force => events.Add($"hide {force}");
        return events;
    }

    private static float Y(DlgView dlg) => dlg.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.Y;

    [Fact]
    public void Authored_closed_dialog_is_put_away_at_injection_and_slides_in_from_above_to_its_authored_place()
    {
        using var ui = new UiScene();
        var dlg = Place(ui, isOpened: false);
        Assert.False(dlg.SceneObject.ActiveSelf);
        var events = Record(dlg);

        dlg.Show(false);
        Assert.True(dlg.SceneObject.ActiveSelf);
        Assert.True(dlg.IsOpened);
        Assert.Equal(new[] { "show False" }, events);
        // (panel height + screen height) / 2 above the centre: just off the top edge.
        Assert.Equal((300 + 720) * 0.5f, Y(dlg), 1);

        // A quarter of the way in, the panel has moved at least 1 from its start at 510 and hasn't
        // gone below its resting 40.
        ui.Wait(ConfigModel.Ui.DlgAnimTime / 4);
        Assert.True(dlg.IsSliding);
        Assert.InRange(Y(dlg), RestPos.Y, (300 + 720) * 0.5f - 1);
        // With the quarter above, this makes the whole slide plus 0.05 s of slack.
        ui.Wait(ConfigModel.Ui.DlgAnimTime * 3 / 4 + 0.05f);
        Assert.False(dlg.IsSliding);
        Assert.Equal(RestPos, dlg.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void Dialog_starts_its_slide_just_above_the_screen_and_ends_it_just_below_at_any_window_size(int width, int height)
    {
        using var ui = new UiScene();
        Screen.Width = width;
        Screen.Height = height;
        var dlg = Place(ui, isOpened: false);
        var rt = dlg.SceneObject.GetComponent<RectTransform>()!;

        dlg.Show(false);
        // ScreenRect counts y downwards from the top edge: a bottom of 0 is just above the screen,
        // and a top equal to the height, as checked at the end, is just below it.
        Assert.Equal(0f, rt.ScreenRect.Bottom, 1);
        ui.Wait(ConfigModel.Ui.DlgAnimTime + 0.05f);
        dlg.Hide(false);
        ui.Wait(ConfigModel.Ui.DlgAnimTime + 0.05f);
        Assert.False(dlg.SceneObject.ActiveSelf);
        Assert.Equal(height, rt.ScreenRect.Y, 1);
    }

    [Fact]
    public void Show_without_force_on_an_opened_dialog_raises_nothing_and_a_forced_one_reactivates_without_sliding()
    {
        using var ui = new UiScene();
        var dlg = Place(ui, isOpened: true);
        var events = Record(dlg);

        dlg.Show(false);
        Assert.Empty(events);

        // Switches the object off without going through Hide, which leaves the forced Show
        // something to reactivate.
        dlg.SceneObject.SetActive(false);
        dlg.Show(true);
        Assert.True(dlg.SceneObject.ActiveSelf);
        Assert.False(dlg.IsSliding);
        Assert.Equal(RestPos.Y, Y(dlg));
        Assert.Equal(new[] { "show True" }, events);
    }

    [Fact]
    public void Hide_slides_out_downwards_then_deactivates_and_a_second_hide_raises_nothing()
    {
        using var ui = new UiScene();
        var dlg = Place(ui, isOpened: true);
        var events = Record(dlg);

        dlg.Hide(false);
        Assert.False(dlg.IsOpened);
        Assert.True(dlg.SceneObject.ActiveSelf);
        // The slide is still running, but the dialog already counts as closed, so this call adds
        // no event.
        dlg.Hide(false);
        Assert.Equal(new[] { "hide False" }, events);

        ui.Wait(ConfigModel.Ui.DlgAnimTime + 0.05f);
        Assert.False(dlg.SceneObject.ActiveSelf);
        Assert.Equal(-(300 + 720) * 0.5f, Y(dlg), 1);
    }

    [Fact]
    public void Dialog_that_keeps_its_object_is_still_active_after_hiding_and_only_moved_away()
    {
        using var ui = new UiScene();
        var dlg = Place(ui, isOpened: true, deactivateOnHide: false);
        dlg.Hide(false);
        ui.Wait(ConfigModel.Ui.DlgAnimTime + 0.05f);
        Assert.True(dlg.SceneObject.ActiveSelf);
        Assert.False(dlg.IsOpened);
        Assert.Equal(-(300 + 720) * 0.5f, Y(dlg), 1);

        // Even a forced hide leaves the object active when deactivateOnHide is false.
        dlg.Hide(true);
        Assert.True(dlg.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Forced_show_during_a_slide_out_leaves_the_dialog_open_in_its_place()
    {
        using var ui = new UiScene();
        var dlg = Place(ui, isOpened: true);
        dlg.Hide(false);
        ui.Wait(ConfigModel.Ui.DlgAnimTime / 2);

        dlg.Show(true);
        // Twice the time the interrupted slide had left, so one that kept running would by now
        // have moved the panel away and deactivated it.
        ui.Wait(ConfigModel.Ui.DlgAnimTime);
        Assert.True(dlg.SceneObject.ActiveSelf);
        Assert.True(dlg.IsOpened);
        Assert.Equal(RestPos.Y, Y(dlg));
    }

    [Fact]
    public void Dialog_without_animation_switches_at_once_and_its_close_button_hides_it()
    {
        using var ui = new UiScene();
        var dlg = Place(ui, isOpened: false, animate: false);
        var events = Record(dlg);

        // Opens the closed dialog without force, as the recorded "show False" confirms. With no
        // slide to run, it stands in its place before the next frame.
        dlg.Switch();
        Assert.True(dlg.SceneObject.ActiveSelf);
        Assert.False(dlg.IsSliding);
        Assert.Equal(RestPos.Y, Y(dlg));

        ui.Frames();
        ui.Tap(dlg.SceneObject.Find("CloseBtn")!.GetComponent<RectTransform>()!);
        Assert.False(dlg.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "show False", "hide False" }, events);
    }
}

/*
 * Walks a small menu with simulated gamepad input and checks which control has the focus, what it
 * does and when the indicator shows. The constructor builds the controls and the indicator factory
 * anew for each test, since xUnit creates one instance per test, and Dispose releases the harness.
 * Tests set a raw pad state, run ticks so that the interface reads it, then look at the scene's
 * focus object, the click counters or the slider value.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;

namespace Jibworks.Tests.Ui;

/// <summary>The gamepad walking panels: direction, repeat, submit, cancel, nested scopes and the focus frame.</summary>
public sealed class FocusTests : IDisposable
{
    private readonly UiHarness _ui = new();
    private readonly FocusScope _menu;
    /// <summary>
    /// Clicks per button name. Names must stay unique within a test, because adding a button resets
    /// its entry to 0.
    /// </summary>
    private readonly Dictionary<string, int> _clicks = new();

    // A 2×2 grid of buttons with a slider under it:
    //   TL  TR
    //   BL  BR
    //   Slider (wide)
    public FocusTests()
    {
        var panel = _ui.Box("Menu", Vector2.Zero, new Vector2(600, 500), image: false);
        _menu = panel.SceneObject.AddComponent<FocusScope>();
        Button("TL", new Vector2(-150, 150), panel.Transform);
        Button("TR", new Vector2(150, 150), panel.Transform);
        Button("BL", new Vector2(-150, 0), panel.Transform);
        Button("BR", new Vector2(150, 0), panel.Transform);
        var slider = _ui.Box("Slider", new Vector2(0, -150), new Vector2(500, 40), panel.Transform).SceneObject.AddComponent<Slider>();
        slider.Value = 0.5f;
        _ui.Scene.Ui.Focus.IndicatorFactory = parent =>
        {
            // Anchors from 0 to 1 with a zero size delta make the frame exactly as large as the
            // control it is parented to.
            var frame = _ui.Element("Frame", parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, image: false);
            return frame;
        };
        Pad(PadButton.None);
        _ui.Tick();
    }

    public void Dispose() => _ui.Dispose();

    private UiFocus Focus => _ui.Scene.Ui.Focus;

    private string? Focused => Focus.Focused?.SceneObject.Name;

    private Button Button(string name, Vector2 at, Transform parent)
    {
        var button = _ui.Box(name, at, new Vector2(200, 80), parent).SceneObject.AddComponent<Button>();
        // The entry must exist before a click arrives: incrementing a missing dictionary key
        // throws.
        _clicks[name] = 0;
        button.OnClick += () => _clicks[name]++;
        return button;
    }

    /// <summary>
    /// Only stores the state; it takes effect at the next tick and stays held over later ticks
    /// until another call replaces it.
    /// </summary>
    private void Pad(PadButton held, Vector2 stick = default) =>
        _ui.Runtime.RawInput.Pad = new PadState(true, held, stick, Vector2.Zero);

    /// <summary>
    /// Runs one tick with the button down and one with it up. Without the second tick, two calls in
    /// a row for the same button would look like one long hold.
    /// </summary>
    private void Press(PadButton button)
    {
        Pad(button);
        _ui.Tick();
        Pad(PadButton.None);
        _ui.Tick();
    }

    [Fact]
    public void The_first_press_shows_the_focus_on_the_top_left_control_then_the_dpad_walks_to_the_nearest_one()
    {
        Assert.Null(Focused);
        // The first press only reveals the focus: Down lands on TL, not on BL below it.
        Press(PadButton.DPadDown);
        Assert.Equal("TL", Focused);

        // The slider's centre is at x 0, equally far from BL and BR; coming from BL, Up is
        // expected to return to BL.
        var walk = new (PadButton, string)[]
        {
            (PadButton.DPadRight, "TR"), (PadButton.DPadDown, "BR"), (PadButton.DPadLeft, "BL"),
            (PadButton.DPadLeft, "BL"), // nothing further left
            (PadButton.DPadDown, "Slider"), (PadButton.DPadUp, "BL"), (PadButton.DPadUp, "TL"), (PadButton.DPadUp, "TL"),
        };
        foreach (var (button, expected) in walk)
        {
            Press(button);
            Assert.Equal(expected, Focused);
        }
    }

    [Fact]
    public void A_held_direction_moves_once_then_repeats_after_a_pause_and_the_stick_walks_too()
    {
        Press(PadButton.DPadDown); // shows the focus on TL
        // Negative y on the stick means down, so the focus steps from TL to BL on the first tick.
        Pad(PadButton.None, new Vector2(0, -0.9f));
        _ui.Tick();
        Assert.Equal("BL", Focused);
        // The factor 60 converts the delay to ticks. Together with the tick above, the stick has
        // now been held just short of the delay, and the three ticks that follow carry it past,
        // for one more step.
        _ui.Tick((int)(UiFocus.RepeatDelay * 60) - 2);
        Assert.Equal("BL", Focused);
        _ui.Tick(3);
        Assert.Equal("Slider", Focused);
    }

    [Fact]
    public void A_clicks_the_focused_button_and_steps_nothing_else_and_left_right_step_a_focused_slider()
    {
        Press(PadButton.A); // the first A only shows where the focus is
        Assert.Equal("TL", Focused);
        Assert.Equal(0, _clicks["TL"]);
        Press(PadButton.A);
        Assert.Equal(1, _clicks["TL"]);
        // The sum over all buttons shows that A reached no other button.
        Assert.Equal(1, _clicks.Values.Sum());

        Press(PadButton.DPadDown);
        Press(PadButton.DPadDown);
        var slider = Focus.Focused as Slider;
        Assert.NotNull(slider);
        // Each press changes the value by 0.05: 0.5 goes to 0.6 after two to the right, then to
        // 0.55 after one to the left. The focus stays on the slider, as sideways presses are spent
        // on the value.
        Press(PadButton.DPadRight);
        Press(PadButton.DPadRight);
        Assert.Equal(0.6f, slider!.Value, 4);
        Press(PadButton.DPadLeft);
        Assert.Equal(0.55f, slider.Value, 4);
        Assert.Equal("Slider", Focused);
    }

    [Fact]
    public void A_dialog_opened_over_the_menu_takes_the_pad_B_closes_it_and_the_menu_gets_its_focus_back()
    {
        // Two presses are needed: the first shows the focus on TL, the second moves it to TR.
        Press(PadButton.DPadRight);
        Press(PadButton.DPadRight);
        Assert.Equal("TR", Focused);

        var dlg = _ui.Box("Dlg", Vector2.Zero, new Vector2(300, 200));
        var scope = dlg.SceneObject.AddComponent<FocusScope>();
        int cancels = 0;
        // The callback itself does the closing by switching the dialog off; the counter shows that
        // one press of B calls it once.
        scope.Cancel = () =>
        {
            cancels++;
            dlg.SceneObject.SetActive(false);
        };
        var ok = Button("Ok", Vector2.Zero, dlg.Transform);
        scope.Default = ok;
        // The pad was used last: the dialog shows its focus at once, on its own button, never on the menu's.
        _ui.Tick();
        Assert.Equal("Ok", Focused);
        // BL lies straight to the left of Ok on screen, so staying on Ok shows that the walk does
        // not leave the open dialog's scope.
        Press(PadButton.DPadLeft);
        Assert.Equal("Ok", Focused);
        Press(PadButton.B);
        Assert.Equal(1, cancels);
        _ui.Tick();
        Assert.Equal("TR", Focused);
        Assert.Equal(0, _clicks["Ok"]);
    }

    [Fact]
    public void The_frame_sits_on_the_focused_control_while_the_pad_is_in_use_and_hides_for_the_mouse()
    {
        Press(PadButton.DPadDown);
        Assert.True(Focus.ShowsIndicator);
        // Looked up once and kept: the same frame object is moved under whichever control gets the
        // focus. Inactive objects are included so that the lookup does not depend on the frame
        // being visible.
        var frame = _ui.Scene.FindObject("Frame", includeInactive: true)!;
        Assert.Equal("TL", frame.Transform.Parent!.SceneObject.Name);
        Press(PadButton.DPadRight);
        Assert.Equal("TR", frame.Transform.Parent!.SceneObject.Name);

        _ui.MoveTo(new Vector2(10, 10));
        Assert.False(Focus.ShowsIndicator);
        Assert.Equal("TR", Focused); // the focus stays where it was for the pad's next press
        // Unlike the very first press, this one moves at once from TR to BR while bringing the
        // frame back.
        Press(PadButton.DPadDown);
        Assert.True(Focus.ShowsIndicator);
        Assert.Equal("BR", Focused);
    }

    [Fact]
    public void Controls_that_are_off_or_greyed_out_are_skipped()
    {
        _ui.Scene.FindObject("TR")!.GetComponent<Button>()!.Interactable = false;
        _ui.Scene.FindObject("BL")!.SetActive(false);
        Press(PadButton.DPadDown);
        Assert.Equal("TL", Focused);
        // With TR greyed out, Right settles for BR, which is to the right but lower. Up from BR
        // then finds TL, and Down from TL passes the switched-off BL and goes to the slider.
        Press(PadButton.DPadRight);
        Assert.Equal("BR", Focused);
        Press(PadButton.DPadUp);
        Assert.Equal("TL", Focused);
        Press(PadButton.DPadDown);
        Assert.Equal("Slider", Focused);
    }

    [Fact]
    public void The_interface_holds_the_pad_while_a_scope_is_open_and_in_the_frame_its_A_closes_one()
    {
        _ui.Tick();
        Assert.True(Focus.HeldPad);
        var close = _ui.Scene.FindObject("TL")!.GetComponent<Button>()!;
        close.OnClick += () => _menu.SceneObject.SetActive(false);
        Press(PadButton.DPadDown);
        // A is set by hand instead of through Press, which would release it before the state in
        // the closing frame could be checked.
        Pad(PadButton.A);
        _ui.Tick();
        // The scope is gone, but the A that closed it was the interface's, not the game's.
        Assert.False(_menu.SceneObject.ActiveSelf);
        Assert.True(Focus.HeldPad);
        Pad(PadButton.None);
        _ui.Tick();
        Assert.False(Focus.HeldPad);
    }
}

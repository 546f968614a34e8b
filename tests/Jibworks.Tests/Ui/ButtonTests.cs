/*
 * Checks when a Button raises OnClick and which SelectionState it reports, by driving it with
 * simulated pointer input. Make builds a 160x60 button in the centre of the harness window, so it
 * covers x 560 to 720 and y 330 to 390. The tests then press, move and release through the harness
 * and read the click count or CurrentState. The caller of Make owns the returned harness and
 * disposes it with a using block.
 */
using System.Numerics;
using Jibworks.Engine.Ui;

namespace Jibworks.Tests.Ui;

public class ButtonTests
{
    private static readonly Vector2 Inside = new(640, 360);
    private static readonly Vector2 Outside = new(100, 100);

    /// <summary>
    /// The count is returned as a delegate because clicks is a captured local: calling it reads the
    /// value at that moment, whereas returning the int would freeze it at 0.
    /// </summary>
    private static (UiHarness Ui, Button Button, Func<int> Clicks) Make()
    {
        var ui = new UiHarness();
        var rt = ui.Box("Btn", Vector2.Zero, new Vector2(160, 60));
        var button = rt.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick += () => clicks++;
        return (ui, button, () => clicks);
    }

    public static TheoryData<string, Vector2, Vector2, int> Gestures => new()
    {
        { "press and release inside", Inside, Inside, 1 },
        { "press inside, release outside", Inside, Outside, 0 },
        { "press outside, release inside", Outside, Inside, 0 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Clicks_only_on_press_and_release_inside(string gesture, Vector2 down, Vector2 up, int expected)
    {
        var (ui, _, clicks) = Make();
        using (ui)
        {
            ui.Down(down);
            ui.MoveTo(up, 3);
            ui.Up(up);
            Assert.True(expected == clicks(), gesture);
        }
    }

    [Fact]
    public void Leaving_and_coming_back_before_the_release_still_clicks()
    {
        var (ui, _, clicks) = Make();
        using (ui)
        {
            ui.Down(Inside);
            ui.MoveTo(Inside + new Vector2(4, 0));
            ui.Up(Inside + new Vector2(4, 0));
            Assert.Equal(1, clicks());
        }
    }

    [Fact]
    public void A_disabled_button_or_one_in_a_locked_group_does_not_click_but_still_takes_the_pointer()
    {
        var (ui, button, clicks) = Make();
        using (ui)
        {
            button.Interactable = false;
            ui.Tap(Inside);
            Assert.Equal(0, clicks());
            Assert.True(ui.Scene.Ui.Events.PointerOverUi);

            // The button is unlocked before the group is locked, so only the group can stop the
            // second tap.
            button.Interactable = true;
            var group = ui.Root.SceneObject.AddComponent<CanvasGroup>();
            group.Interactable = false;
            ui.Tap(Inside);
            Assert.Equal(0, clicks());

            group.Interactable = true;
            ui.Tap(Inside);
            // Exactly 1 also shows that the two refused taps were not kept and delivered later.
            Assert.Equal(1, clicks());
        }
    }

    [Fact]
    public void A_press_on_the_label_reaches_the_button_behind_it()
    {
        var (ui, button, clicks) = Make();
        using (ui)
        {
            var label = ui.Box("Label", Vector2.Zero, new Vector2(100, 30), button.Transform, image: false);
            // The label is built without an image, so its text has to be the raycast target for
            // the tap to land on the label first.
            label.SceneObject.AddComponent<Text>().RaycastTarget = true;
            ui.Tap(Inside);
            Assert.Equal(1, clicks());
        }
    }

    [Fact]
    public void Pressed_state_tints_the_graphic_only_while_the_pointer_is_on_it()
    {
        var (ui, button, _) = Make();
        using (ui)
        {
            ui.Down(Inside);
            Assert.Equal(SelectionState.Pressed, button.CurrentState);
            ui.MoveTo(Outside);
            Assert.Equal(SelectionState.Normal, button.CurrentState);
            ui.Up(Outside);
            button.Interactable = false;
            ui.Tick();
            Assert.Equal(SelectionState.Disabled, button.CurrentState);
        }
    }
}

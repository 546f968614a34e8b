/*
 * Tests scrolling a masked list with simulated input: drags, the wheel, flings and presses that
 * begin on an item inside it. Make builds the viewport and content on a fresh UiHarness; the tests
 * then move the pointer frame by frame and read the content's AnchoredPosition. Its Y runs from 0
 * at the top of the list to 800 at the end (1000 of content less 200 of viewport). Screen y grows
 * downwards, so dragging up the screen raises it. Whoever calls Make owns the harness and has to
 * dispose it.
 */
using System.Numerics;
using Jibworks.Engine.Ui;

namespace Jibworks.Tests.Ui;

public class ScrollViewTests
{
    // A 200x200 viewport in the middle of the screen (x 540..740, y 260..460) over a 1000-tall content anchored at its top.
    private static (UiHarness Ui, ScrollView View, RectTransform Content) Make(ScrollMovement movement = ScrollMovement.Elastic, bool inertia = false)
    {
        var ui = new UiHarness();
        var viewport = ui.Box("Viewport", Vector2.Zero, new Vector2(200, 200));
        viewport.SceneObject.AddComponent<RectMask>();
        // Anchors (0, 1) to (1, 1) stretch the content along the viewport's top edge, so a
        // SizeDelta of (0, 1000) means the viewport's own width and a height of 1000.
        var content = ui.Element("Content", viewport.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 1000));
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        view.Content = content;
        view.Horizontal = false;
        view.MovementType = movement;
        view.Inertia = inertia;
        // One frame runs with the setup complete, so a test starts from a view that has been
        // updated once.
        ui.Tick();
        return (ui, view, content);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_reports_the_normalised_position()
    {
        var (ui, view, content) = Make();
        using (ui)
        {
            Assert.Equal(1f, view.VerticalNormalizedPosition, 4);
            // The pointer goes 100 up the screen and the content follows, so the normalised
            // position falls from 1 to 1 - 100 / 800 = 0.875.
            ui.Drag(new Vector2(640, 400), new Vector2(640, 300));
            Assert.Equal(100f, content.AnchoredPosition.Y, 2);
            Assert.Equal(0.875f, view.VerticalNormalizedPosition, 3);
            Assert.Equal(0f, content.AnchoredPosition.X);
        }
    }

    [Theory]
    [InlineData(0f, 800f)]
    [InlineData(0.5f, 400f)]
    [InlineData(1f, 0f)]
    [InlineData(-3f, 800f)] // out of range clamps
    public void Setting_the_normalised_position_places_the_content(float normalised, float expectedY)
    {
        var (ui, view, content) = Make();
        using (ui)
        {
            // The content ends at (1 - normalised) * 800: 0.5 gives 400, and -3 counts as 0 and
            // gives 800. No frame runs before the check, so the setter has to move the content
            // itself.
            view.VerticalNormalizedPosition = normalised;
            Assert.Equal(expectedY, content.AnchoredPosition.Y, 2);
        }
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped, 0f, 0f, 0f)]
    [InlineData(ScrollMovement.Elastic, -90f, -1f, 0f)] // stretches less than the pointer moved, then springs back
    [InlineData(ScrollMovement.Unrestricted, -100f, -100f, -100f)]
    public void Dragging_past_the_top(ScrollMovement movement, float minWhileDragging, float maxWhileDragging, float afterwards)
    {
        var (ui, _, content) = Make(movement);
        using (ui)
        {
            ui.Down(new Vector2(640, 300));
            // Pulls down by 100 while the list is already at its top, so Y goes negative unless
            // the movement type holds it.
            ui.MoveTo(new Vector2(640, 400), 10);
            Assert.InRange(content.AnchoredPosition.Y, minWhileDragging - 0.01f, maxWhileDragging + 0.01f);
            ui.Up(new Vector2(640, 400));
            // A second of frames lets the spring finish. Inertia is off, so the unrestricted list
            // stays at -100 and doesn't coast on.
            ui.Tick(60);
            Assert.Equal(afterwards, content.AnchoredPosition.Y, 1);
        }
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_ends()
    {
        var (ui, view, content) = Make();
        using (ui)
        {
            ui.Runtime.RawInput.WheelDelta = 1; // towards the top: already there
            ui.Hover(new Vector2(640, 360));
            Assert.Equal(0f, content.AnchoredPosition.Y, 3);
            // A delta of -1 moves 0.05 of the 800 range, which is 40 units.
            ui.Runtime.RawInput.WheelDelta = -1;
            ui.Hover(new Vector2(640, 360));
            Assert.Equal(0.95f, view.VerticalNormalizedPosition, 3);
        }
    }

    [Fact]
    public void A_fling_coasts_after_the_release_and_comes_to_rest_inside_the_list()
    {
        var (ui, view, content) = Make(inertia: true);
        using (ui)
        {
            ui.Down(new Vector2(640, 450));
            // Three steps cover 150 units, 50 a frame, which gives the content its speed at the
            // release.
            ui.MoveTo(new Vector2(640, 300), 3);
            ui.Up(new Vector2(640, 300));
            float atRelease = content.AnchoredPosition.Y;
            ui.Tick(5);
            Assert.True(content.AnchoredPosition.Y > atRelease + 10, "keeps moving");
            // After ten more seconds the velocity has to be exactly zero, not just small.
            ui.Tick(600);
            Assert.Equal(Vector2.Zero, view.Velocity);
            Assert.InRange(content.AnchoredPosition.Y, 0f, 800.01f);
        }
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_instead_of_clicking()
    {
        var (ui, _, content) = Make();
        using (ui)
        {
            // Hangs 50 below the content's top, so it covers x 550 to 730 and y 310 to 370 on
            // screen, and the press at (640, 340) hits its centre.
            var btn = ui.Element("Item", content.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(180, 60));
            var button = btn.SceneObject.AddComponent<Button>();
            int clicks = 0;
            button.OnClick += () => clicks++;
            ui.Down(new Vector2(640, 340));
            Assert.Equal(SelectionState.Pressed, button.CurrentState);
            ui.MoveTo(new Vector2(640, 300), 10);
            Assert.NotEqual(SelectionState.Pressed, button.CurrentState); // the list took the press away
            // The button has scrolled 40 along with the pointer, so the release lands on its
            // centre again; only the lost press keeps this from being a click.
            ui.Up(new Vector2(640, 300));
            Assert.Equal(0, clicks);
            Assert.Equal(40f, content.AnchoredPosition.Y, 1);
        }
    }

    [Fact]
    public void A_list_entry_can_handle_its_own_drag_and_still_pass_it_to_the_list()
    {
        var (ui, _, content) = Make();
        using (ui)
        {
            var item = ui.Element("Entry", content.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(180, 60));
            var entry = item.SceneObject.AddComponent<PassingEntry>();
            ui.Drag(new Vector2(640, 340), new Vector2(640, 300));
            Assert.Equal(40f, content.AnchoredPosition.Y, 1); // the list scrolled
            Assert.Equal((1, true, 1), (entry.Begins, entry.Drags > 0, entry.Ends));
        }
    }

    /// <summary>
    /// Receives the drag events in place of the list, counts them, and hands them on through
    /// UiEvents so that the list still scrolls.
    /// </summary>
    private sealed class PassingEntry : Jibworks.Engine.Core.Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public int Begins, Drags, Ends;

        public void OnBeginDrag(PointerEventData e) { Begins++; UiEvents.PassBeginDrag(this, e); }

        public void OnDrag(PointerEventData e) { Drags++; UiEvents.PassDrag(this, e); }

        public void OnEndDrag(PointerEventData e) { Ends++; UiEvents.PassEndDrag(this, e); }
    }
}

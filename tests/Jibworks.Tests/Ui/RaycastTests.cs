/*
 * Checks which element the pointer hits when several overlap, and whether the pointer counts as
 * being over the interface. The tests stack boxes around the centre of the window, hover a point
 * and read the event system's Hovered element or its static flags. Hover has to come after a
 * change to the scene, because Hovered and IsPointerOverUi hold the answer of the last processed
 * frame.
 */
using System.Numerics;
using Jibworks.Engine.Ui;

namespace Jibworks.Tests.Ui;

public class RaycastTests
{
    private static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void The_element_drawn_last_is_hit_first_and_the_pointer_counts_as_over_the_interface()
    {
        using var ui = new UiHarness();
        var below = ui.Box("Below", Vector2.Zero, new Vector2(200, 200));
        var above = ui.Box("Above", Vector2.Zero, new Vector2(100, 100));

        ui.Hover(Centre);
        Assert.Same(above.SceneObject, ui.Scene.Ui.Events.Hovered?.SceneObject);
        Assert.True(UiEventSystem.IsPointerOverUi);

        // 80 pixels to the right is outside Above, which reaches 50 from the centre, but inside
        // Below, which reaches 100.
        ui.Hover(Centre + new Vector2(80, 0));
        Assert.Same(below.SceneObject, ui.Scene.Ui.Events.Hovered?.SceneObject);

        ui.Hover(new Vector2(10, 10));
        Assert.Null(ui.Scene.Ui.Events.Hovered);
        Assert.False(UiEventSystem.IsPointerOverUi);
    }

    [Fact]
    public void Pass_through_graphics_groups_and_inactive_objects_let_the_pointer_reach_what_is_below()
    {
        using var ui = new UiHarness();
        var below = ui.Box("Below", Vector2.Zero, new Vector2(200, 200));
        var label = ui.Box("Label", Vector2.Zero, new Vector2(100, 100));
        // The three boxes on top of Below each let the pointer through for a different reason: no
        // raycast target, a group that does not block, and an inactive object. If one of them
        // stopped it, Hovered would not be Below.
        label.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var grouped = ui.Box("Grouped", Vector2.Zero, new Vector2(100, 100));
        grouped.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var hidden = ui.Box("Hidden", Vector2.Zero, new Vector2(100, 100));
        hidden.SceneObject.SetActive(false);

        ui.Hover(Centre);
        Assert.Same(below.SceneObject, ui.Scene.Ui.Events.Hovered?.SceneObject);
    }

    [Fact]
    public void A_group_that_does_not_block_leaves_the_pointer_to_the_world()
    {
        using var ui = new UiHarness();
        var overlay = ui.Box("Overlay", Vector2.Zero, new Vector2(400, 400));
        overlay.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // The child has no group of its own, so the parent's setting must cover it too for the
        // flag to be false.
        ui.Box("Child", Vector2.Zero, new Vector2(50, 50), overlay.Transform);

        ui.Hover(Centre);
        Assert.False(UiEventSystem.IsPointerOverUi);
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_on_top_whatever_the_creation_order()
    {
        using var ui = new UiHarness();
        var popup = ui.Scene.Create("Popup").AddComponent<Canvas>();
        popup.SortingOrder = 10;
        var onPopup = ui.Box("OnPopup", Vector2.Zero, new Vector2(100, 100), popup.Transform);
        // Created after the popup's box, so going by creation order alone would put this one on
        // top.
        ui.Box("OnMain", Vector2.Zero, new Vector2(100, 100));

        ui.Hover(Centre);
        Assert.Same(onPopup.SceneObject, ui.Scene.Ui.Events.Hovered?.SceneObject);

        // The order is changed on a live canvas and must count at the next hover.
        popup.SortingOrder = -10;
        ui.Hover(Centre);
        Assert.Equal("OnMain", ui.Scene.Ui.Events.Hovered?.SceneObject.Name);
    }

    [Fact]
    public void A_rect_mask_hides_children_outside_it_from_the_pointer()
    {
        using var ui = new UiHarness();
        var viewport = ui.Box("Viewport", Vector2.Zero, new Vector2(100, 100), image: false);
        viewport.SceneObject.AddComponent<RectMask>();
        // The item covers y 110 to 410, but the viewport only y 310 to 410. The centre at y 360 is
        // in both; y 240 is on the item alone, so the mask must reject it.
        ui.Box("Item", new Vector2(0, 100), new Vector2(100, 300), viewport.Transform);

        ui.Hover(Centre);
        Assert.Equal("Item", ui.Scene.Ui.Events.Hovered?.SceneObject.Name);
        ui.Hover(Centre + new Vector2(0, -120)); // above the viewport, still on the item
        Assert.Null(ui.Scene.Ui.Events.Hovered);
    }

    [Fact]
    public void The_fresh_test_sees_elements_created_during_the_frame()
    {
        using var ui = new UiHarness();
        ui.Hover(Centre);
        Assert.False(UiEventSystem.IsPointerOverUiObject());
        ui.Box("New", Vector2.Zero, new Vector2(10, 10));
        // This call tests the current elements when asked, so it finds the box without a new
        // frame.
        Assert.True(UiEventSystem.IsPointerOverUiObject());
        Assert.False(UiEventSystem.IsPointerOverUi); // the per-frame answer waits for the next frame
    }
}

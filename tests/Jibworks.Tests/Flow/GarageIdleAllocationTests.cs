using System.Numerics;
using Jibworks.Dad.Ui;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Tests.Harness;
using Jibworks.Ui.Tooltip;

namespace Jibworks.Tests.Flow;

/// <summary>
/// The garage's layout pieces run every frame (the panel that follows its part, the tooltip, the list at rest, the
/// Escape key): they feed the garbage collector nothing. Without ropes, whose contacts the physics engine allocates for.
/// </summary>
[Collection(AllocationMeasuring.Name)]
public class GarageIdleAllocationTests
{
    [Fact]
    public void A_garage_frame_with_a_panel_open_and_a_tooltip_showing_allocates_nothing()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly, withUi: true);
        g.TapCell(21, 17);
        Assert.NotNull(g.Get<DadItemSettingsPanels>().OpenPart);
        var button = g.Scene.FindObject("Rope2_Btn")!.GetComponent<RectTransform>()!.ScreenRect;
        g.Runtime.RawInput.PointerPosition = new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2);
        g.Runtime.Run(120);
        Assert.NotNull(g.Scene.FindFirst<TooltipView>()!.Showing);
        var sink = new CountingDrawSink();
        SceneRenderer.Render(g.Scene, sink);

        long allocated = Allocations.PerFrames(() =>
        {
            g.Runtime.Run(1);
            SceneRenderer.Render(g.Scene, sink);
        }, 60);

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_garage_frame_with_the_builds_panel_open_allocates_nothing()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly, withUi: true);
        var library = g.Get<Jibworks.Manufacture.Library.BuildLibraryModel>();
        for (int i = 0; i < 7; i++) library.SaveAs(null);
        g.Tap(Centre(g, "LibraryBtn"));
        g.Runtime.Run(60);
        var panel = g.Get<Jibworks.Manufacture.Library.Ui.BuildLibraryPanel>();
        Assert.True(panel.NameField.IsEditing);
        // Not typing: the text field's blinking caret changes its text twice a second, which the interface lays
        // out and draws again (the field's own matter, not the panel's).
        panel.NameField.EndEdit(false);
        // The pointer resting on the list, where the wheel pages it.
        var slot = Centre(g, "LibrarySlot2");
        g.Runtime.RawInput.PointerPosition = new Vector2(slot.X, slot.Y);
        g.Runtime.Run(30);
        var sink = new CountingDrawSink();
        SceneRenderer.Render(g.Scene, sink);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 90; f++)
        {
            g.Runtime.Run(1);
            SceneRenderer.Render(g.Scene, sink);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static Vector3 Centre(GarageFixture g, string name)
    {
        var r = g.Scene.FindObject(name)!.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector3(r.X + r.Width / 2, r.Y + r.Height / 2, 0);
    }
}

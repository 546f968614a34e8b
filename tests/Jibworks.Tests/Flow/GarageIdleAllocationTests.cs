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
}

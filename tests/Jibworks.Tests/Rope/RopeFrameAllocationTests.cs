using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Rendering;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Rope;

/// <summary>Hanging ropes are redrawn and load-checked every frame without feeding the garbage collector.</summary>
[Collection(AllocationMeasuring.Name)]
public class RopeFrameAllocationTests
{
    [Fact]
    public void Three_hanging_level_ropes_allocate_nothing_per_frame()
    {
        using var h = new RopeHarness();
        var ropes = new List<Jibworks.Rope.RopeView>();
        for (int i = 0; i < 3; i++)
        {
            var drum = h.Wheel("Drum", new Vector2(i * 12f + 0.3f, 0), 0.3f);
            var settings = RopeHarness.Straight(new Vector3(i * 12f, 0, 0), new Vector3(i * 12f - 5f, -1f, 0), SceneType.Construction);
            settings.AttachTo = drum;
            ropes.Add(h.Rope(settings));
        }
        // Far enough apart that they never touch: contacts between ropes are the physics engine's to pool.
        var sink = new CountingDrawSink();
        // Past the grace period, so the strength checks colour the lines every frame.
        h.RunSeconds(2.5f);
        for (int f = 0; f < 5; f++)
        {
            h.Run(1);
            SceneRenderer.Render(h.Scene, sink);
        }

        long allocated = Allocations.PerFrames(() =>
        {
            h.Run(1);
            SceneRenderer.Render(h.Scene, sink);
        }, 60);

        Assert.Equal(0, allocated);
        Assert.All(ropes, r => Assert.False(r.Controller.IsDead));
        Assert.All(ropes, r => Assert.NotEqual(Color.White, r.Lr.ColorGradient.Evaluate(0.5f)));
    }
}

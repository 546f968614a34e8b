/*
 * Checks that the hurt gate is shut 0.1 s after Construct, open at 2.1 s, and still open when the
 * time scale drops to zero.
 */
using Jibworks.Core.Mvc;
using Jibworks.Tests.Engine;

namespace Jibworks.Tests.Core;

public class HurtGateTests
{
    private sealed class Strength : AHurtableController { }

    [Fact]
    public void Closed_during_the_grace_period_then_open_for_good()
    {
        var (rt, _) = EngineTestScene.Create();
        var gate = new Strength();
        gate.Construct();
        rt.RunFor(0.1f);
        Assert.False(gate.CanHurt);
        rt.RunFor(2f);
        Assert.True(gate.CanHurt);
        Jibworks.Engine.Timing.Time.TimeScale = 0;
        Assert.True(gate.CanHurt);
    }
}

/*
 * Opens the garage with no stored build and compares the resulting crane with fixed text.
 */
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Contact;

/// <summary>The starter crane shows its joints where a player expects them.</summary>
public class StarterCraneContactsTests
{
    [Fact]
    public void Tower_on_base_boom_across_tower_winch_beside_tower_and_pulleys_at_boom_ends_and_tower_top()
    {
        using var garage = new GarageFixture(storedJson: null);

        Assert.Equal(7, garage.Items.Cnt);
        // Order and wording both count. The seven items are the tower, boom, engine, three wheels
        // and the base, which shows only as the tower's partner.
        Assert.Equal(new[]
        {
            "Boom (19, 17) Cross Undefined with Tower as Hinge",
            "LightLiftingEngine (18, 14) Touch Right with Tower as Fixed",
            "RotatingWheel (16, 17) Touch Right with Boom as Hinge",
            "RotatingWheel (19, 19) Touch Right with Tower as Hinge",
            "RotatingWheel (23, 17) Touch Right with Boom as Hinge",
            "Tower (19, 13) Touch Bottom with Base as Fixed",
        }, garage.ContactLines());
    }
}

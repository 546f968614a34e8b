/*
 * Drops a half-finished rope or spring gesture while a listener throws, and checks that the
 * creator can still build afterwards. Both kinds run through the same steps; the helpers choose
 * the creator, the taps and the counter by Kind.
 */
using Jibworks.Creator;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Creator;

/// <summary>Dropping a rope or spring gesture: one way for both creators, and it cannot wedge a creator.</summary>
public class CreatorCancelTests
{
    public enum Kind { Rope, Spring }

    private static CreatorController Creator(GarageFixture g, Kind kind) => kind == Kind.Rope ? g.Creator : g.SpringCreator;

    /// <summary>
    /// Show has to come before the tap. The assert makes sure the tap really started a gesture, as
    /// otherwise there would be nothing to drop.
    /// </summary>
    private static void StartGesture(GarageFixture g, Kind kind)
    {
        Creator(g, kind).Show();
        if (kind == Kind.Rope) g.TapCell(18, 14);
        else g.TapVertex(17, 18);
        Assert.True(Creator(g, kind).IsDrag);
    }

    /// <summary>A whole gesture; true when it built what it lays.</summary>
    private static bool LayOne(GarageFixture g, Kind kind)
    {
        // Success is exactly one more item than before. A rope takes three taps in all, a spring
        // two.
        int before = kind == Kind.Rope ? g.Ropes.Cnt : g.Springs.Cnt;
        StartGesture(g, kind);
        if (kind == Kind.Rope)
        {
            g.TapCell(23, 17);
            g.TapCell(25, 10);
        }
        else g.TapVertex(19, 19);
        return (kind == Kind.Rope ? g.Ropes.Cnt : g.Springs.Cnt) == before + 1;
    }

    [Theory]
    [InlineData(Kind.Rope)]
    [InlineData(Kind.Spring)]
    public void A_handler_that_throws_while_a_gesture_is_dropped_leaves_the_next_gesture_building(Kind kind)
    {
        using var g = new GarageFixture(money: 1000f, storedJson: GarageFixture.StarterPartsOnly);
        var creator = Creator(g, kind);
        StartGesture(g, kind);
        Action throwing = () => throw new InvalidOperationException("a faulty listener");
        creator.OnEndDrag += throwing;

        // The listener's exception has to reach the caller of Hide, and the state must be cleaned
        // up all the same.
        Assert.Throws<InvalidOperationException>(creator.Hide);
        // Removed before the next gesture, which would otherwise run into the same exception when
        // it ends.
        creator.OnEndDrag -= throwing;

        Assert.False(creator.IsVisible);
        Assert.False(creator.IsDrag);
        Assert.False(creator.IsAbandoning);
        Assert.True(LayOne(g, kind));
        Assert.True(g.Player.Money < 1000f);
    }
}

/*
 * Drags one part through a loaded garage and counts the welding effects in the scene after each
 * move. One fixture serves the whole test, so the steps build on each other.
 */
using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Fx;
using static Jibworks.Core.Types.CranePartType;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Contact;

/// <summary>New contacts weld; contacts that appear while a build loads do not.</summary>
public class WeldingTests
{
    /// <summary>
    /// The search takes in inactive views and the filter drops them again, so an effect that exists
    /// but is idle does not count as a weld.
    /// </summary>
    private static List<WeldFxView> Welding(GarageFixture garage)
    {
        var all = new List<WeldFxView>();
        garage.Scene.FindAll(all, includeInactive: true);
        return all.Where(w => w.IsActive && w.IsPlaying).ToList();
    }

    [Fact]
    public void The_loaded_starter_crane_does_not_weld_but_a_part_dragged_into_contact_does_and_stops_when_pulled_away()
    {
        using var garage = new GarageFixture(storedJson: null);
        Assert.Equal(6, garage.ContactLines().Count);
        Assert.Empty(Welding(garage));

        var winch = garage.Place(LightLiftingEngine, 5, 5);
        var screen = garage.ScreenForCell(new Vector2Int(17, 13), new Vector2Int(2, 1));
        garage.Dad.BeginDrag(winch, garage.ScreenForCell(new Vector2Int(5, 5), new Vector2Int(2, 1)));
        garage.Dad.Drag(screen); // onto the base deck, beside the tower
        var welds = Welding(garage);
        Assert.Equal(3, welds.Count); // two cells on the deck, one against the tower
        Assert.Contains(welds, w => w.Worker is WeldFxEdgeWorker);

        // The part goes back to where the drag began before it is let go, so its contacts are
        // already gone when the drag ends.
        garage.Dad.Drag(garage.ScreenForCell(new Vector2Int(5, 5), new Vector2Int(2, 1)));
        garage.Dad.EndDrag(garage.ScreenForCell(new Vector2Int(5, 5), new Vector2Int(2, 1)));
        Assert.Empty(Welding(garage));
    }
}

/*
 * Checks when crane parts on the garage grid are joined. Each test uses a fresh GarageFixture,
 * places parts by lower-left cell, size, angle and mirroring, and then reads a part's contacts
 * through ContactsOf. Moving, resizing, turning, mirroring or killing a part must be reflected at
 * the next read, with no tick in between. A contact belongs to the part that looks for its
 * partner, so a tower on a base holds the contact in its own list.
 */
using Jibworks.Contact;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using static Jibworks.Core.Types.CranePartType;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Contact;

/// <summary>Contacts appear and vanish as parts move, turn, mirror and die; unchanged ones survive.</summary>
public class ContactEvaluationTests
{
    private static Vector2Int V(int x, int y) => new(x, y);

    /// <summary>
    /// Collects the contacts in the order Go passes them, and the tests rely on that order when
    /// they compare cells. The list is a snapshot, so it has to be read again after each change,
    /// while the controllers in it can be kept to see whether they died.
    /// </summary>
    private static List<ContactController> ContactsOf(DadItemController part)
    {
        var list = new List<ContactController>();
        part.GetController<ContactItemController>()!.Go(list.Add);
        return list;
    }

    [Fact]
    public void A_two_wide_part_on_a_three_wide_base_gets_a_contact_per_bottom_cell_and_loses_both_when_lifted()
    {
        using var garage = new GarageFixture();
        garage.Place(BaseWheelsStarter, 10, 10, V(3, 1));
        var winch = garage.Place(LightLiftingEngine, 10, 11);

        // The base fills x 10 to 12 in row 10 and the winch x 10 and 11 in row 11. Each winch cell
        // rests on a base cell, and the contact's position is the winch's cell, not the base's.
        Assert.Equal(new[] { V(10, 11), V(11, 11) }, ContactsOf(winch).Select(c => c.Model.CellPos));

        // One row higher leaves row 11 empty between the two parts, so neither bottom cell touches
        // the base.
        winch.PosModel.SetCellPos(V(10, 12));
        Assert.Empty(ContactsOf(winch));
    }

    [Fact]
    public void Unchanged_contacts_are_confirmed_not_rebuilt()
    {
        using var garage = new GarageFixture();
        garage.Place(BaseWheelsStarter, 10, 10, V(5, 1));
        var tower = garage.Place(Tower, 12, 11, V(1, 4));
        var first = ContactsOf(tower).Single();

        garage.Place(Boom, 20, 20);
        // Growing from 4 to 5 cells leaves the bottom cell at (12, 11), so the joint is unchanged.
        // The contact must stay the same object, since a rebuilt one would lose its identity.
        tower.SizeModel.SetSize(V(1, 5));

        Assert.Same(first, ContactsOf(tower).Single());
        Assert.False(first.IsDead);
    }

    [Theory]
    // A pulley's bracket faces right upright; each quarter turn moves it on counter-clockwise.
    [InlineData(0, 9, 10, true)]
    [InlineData(90, 10, 9, true)]
    [InlineData(180, 11, 10, true)]
    [InlineData(270, 10, 11, true)]
    [InlineData(0, 11, 10, false)]
    [InlineData(90, 9, 10, false)]
    public void A_turned_pulley_looks_for_its_tower_on_the_turned_side(int angle, int x, int y, bool joined)
    {
        using var garage = new GarageFixture();
        garage.Place(Tower, 10, 10, V(1, 3));
        // At angle 0 the pulley at (9, 10) faces (10, 10), a tower cell, and joins. At 90 it faces
        // up, so from (10, 9) it meets that same cell, but from (9, 10) it looks at the empty (9,
        // 11).
        var pulley = garage.Place(RotatingWheel, x, y, angle: angle);

        Assert.Equal(joined ? 1 : 0, ContactsOf(pulley).Count);
    }

    [Fact]
    public void Rotating_and_mirroring_a_placed_part_move_its_contacts()
    {
        using var garage = new GarageFixture();
        garage.Place(Tower, 12, 10, V(1, 4));
        var pulley = garage.Place(RotatingWheel, 11, 11);
        var winch = garage.Place(LightLiftingEngine, 13, 12);
        Assert.Single(ContactsOf(pulley));
        Assert.Empty(ContactsOf(winch));

        // Upright, the pulley at (11, 11) faces the tower cell (12, 11). The turn points its
        // bracket away, and the contact goes.
        pulley.GetModel<DadItemRotateModel>()!.Rotate();
        Assert.Empty(ContactsOf(pulley));
        // The winch stands to the right of the tower, so its joining side points away until
        // mirroring turns it left towards (12, 12). The contact still reports the winch's own
        // cell, (13, 12).
        winch.MirrorModel.Mirror();
        var weld = ContactsOf(winch).Single();
        Assert.Equal(V(13, 12), weld.Model.CellPos);
        Assert.True(weld.Model.IsMirrored);
    }

    [Fact]
    public void A_part_that_may_not_turn_keeps_its_upright_sides_whatever_its_record_says()
    {
        using var garage = new GarageFixture();
        garage.Place(BaseWheelsStarter, 10, 10, V(5, 1));
        var tower = garage.Place(Tower, 12, 11, V(1, 3), angle: 180, mirrored: true);

        Assert.Single(ContactsOf(tower));
        // Turned by 180 degrees, the joining side would point up and miss the base. The contact
        // exists and reports angle 0, so the recorded turn was ignored.
        Assert.Equal(0, ContactsOf(tower)[0].Model.Angle);
    }

    [Fact]
    public void Parts_of_the_wrong_categories_touching_make_no_contact()
    {
        using var garage = new GarageFixture();
        garage.Place(BaseWheelsStarter, 10, 10, V(5, 1));
        // The base covers x 10 to 14, so the pulley and the winch stand directly against its two
        // ends. Touching is not enough; the categories have to match too.
        var pulley = garage.Place(RotatingWheel, 9, 10);
        var winch = garage.Place(LightLiftingEngine, 15, 10);

        Assert.Empty(ContactsOf(pulley));
        Assert.Empty(ContactsOf(winch));
    }

    [Fact]
    public void A_crossing_boom_makes_one_contact_per_shared_cell()
    {
        using var garage = new GarageFixture();
        garage.Place(Tower, 12, 10, V(1, 4));
        garage.Place(Tower, 14, 10, V(1, 4));
        var boom = garage.Place(Boom, 11, 12, V(5, 1));

        // The boom covers x 11 to 15 in row 12 and both towers reach that row, so the shared cells
        // are x 12 and 14.
        Assert.Equal(new[] { V(12, 12), V(14, 12) }, ContactsOf(boom).Select(c => c.Model.CellPos));
    }

    [Fact]
    public void Removing_a_part_removes_its_own_contacts_and_the_ones_others_had_with_it_in_the_same_step()
    {
        using var garage = new GarageFixture();
        var stand = garage.Place(BaseWheelsStarter, 10, 10, V(5, 1));
        var tower = garage.Place(Tower, 12, 11, V(1, 4));
        var boom = garage.Place(Boom, 11, 13, V(3, 1));
        // Both contacts are kept before the tower dies: one is the tower's own with the base, the
        // other belongs to the boom, which stays alive.
        var towerOwn = ContactsOf(tower).Single();
        var boomOwn = ContactsOf(boom).Single();

        tower.Die(DeathReason.Silent);

        Assert.True(towerOwn.IsDead);
        Assert.True(boomOwn.IsDead);
        Assert.Empty(ContactsOf(boom));
        Assert.Empty(garage.ContactLines());
        Assert.False(stand.IsDead);
    }

    [Fact]
    public void Markers_sit_on_the_joined_side_or_in_the_shared_cell()
    {
        using var garage = new GarageFixture();
        garage.Place(BaseWheelsStarter, 10, 10, V(5, 1));
        var tower = garage.Place(Tower, 12, 11, V(1, 4));
        var boom = garage.Place(Boom, 11, 13, V(3, 1));

        var grid = garage.Grid;
        // A side joint is marked at the middle of the cell edge where the parts meet, a crossing
        // at the centre of the cell both occupy: the bottom edge of (12, 11) and the middle of
        // (12, 13).
        Assert.Equal(grid.GetCellWorldEdgeCenter(V(12, 11), ContactSideType.Bottom), ContactsOf(tower)[0].View.Transform.Position);
        Assert.Equal(grid.GetCellWorldCenter(V(12, 13)), ContactsOf(boom)[0].View.Transform.Position);
    }
}

using System.Numerics;
using Jibworks.Contact;
using Jibworks.Core.Types;
using Jibworks.CranePart;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;
using Jibworks.Grid;
using static Jibworks.Core.Types.CranePartType;

namespace Jibworks.Tests.Crane;

/// <summary>The joints a level makes between touching parts: one per partner, of the kind the contact names, at the shared point.</summary>
public class ContactJointTests
{
    private static List<ContactConstructionView> Contacts(LevelHarness h, CranePartType of) =>
        h.Part(of).GetController<ContactCranePartController>()?.Contacts.ToList() ?? new();

    [Fact]
    public void A_winch_on_a_base_deck_is_welded_to_it_once_though_it_borders_two_of_its_cells()
    {
        using var h = new LevelHarness(Builds.Of(
            Builds.Item(BaseWheelsStarter, 10, 10, 4, 1),
            Builds.Item(LightLiftingEngine, 11, 11, 2, 1)));
        var contacts = Contacts(h, LightLiftingEngine);

        var contact = Assert.Single(contacts);
        Assert.Equal("Contact_Fixed_LightLiftingEngine_BaseWheelsStarter", contact.SceneObject.Name);
        var weld = Assert.IsType<FixedJoint2D>(contact.Controller.Joint);
        Assert.Same(h.Part(BaseWheelsStarter).View.SceneObject.GetComponent<Rigidbody2D>(), weld.ConnectedBody);
        Assert.False(contact.Pin!.Visible);
    }

    [Fact]
    public void A_boom_crossing_a_tower_turns_on_one_pin_at_the_centre_of_the_shared_cell()
    {
        using var h = new LevelHarness(Builds.Of(
            Builds.Item(BaseWheelsStarter, 10, 10, 3, 1),
            Builds.Item(Tower, 11, 11, 1, 4),
            Builds.Item(Boom, 9, 13, 5, 1)));
        var contact = Assert.Single(Contacts(h, Boom));
        var hinge = Assert.IsType<HingeJoint2D>(contact.Controller.Joint);
        Assert.Equal("Contact_Hinge_Boom_Tower", contact.SceneObject.Name);
        // Both anchors are the centre of cell (11, 13), each in its own body's frame: the boom's root is the corner of
        // cell (9, 13), the tower's that of cell (11, 11).
        AssertNear(new Vector2(2.5f, 0.5f), hinge.Anchor);
        AssertNear(new Vector2(0.5f, 2.5f), hinge.ConnectedAnchor);
        var boomBody = h.Part(Boom).View.SceneObject.GetComponent<Rigidbody2D>()!;
        var towerBody = h.Part(Tower).View.SceneObject.GetComponent<Rigidbody2D>()!;
        h.Wait(2f);
        AssertNear(boomBody.Transform.TransformPoint(hinge.Anchor), towerBody.Transform.TransformPoint(hinge.ConnectedAnchor), 0.01f);
        Assert.True(contact.Pin!.Visible);
        AssertNear(boomBody.Transform.TransformPoint(hinge.Anchor), contact.Transform.Position2);
    }

    [Theory]
    [InlineData(0, 14, Tower)]   // bracket on its right: the tower to its right
    [InlineData(180, 10, Tower)] // turned round: the bracket looks left, to the tower there
    public void A_pulley_looks_for_its_partner_on_the_side_its_bracket_faces_once_turned(int angle, int pulleyX, CranePartType partner)
    {
        // Two towers, the pulley between them on the top row: which one it joins depends only on its turn.
        using var h = new LevelHarness(Builds.Of(
            Builds.Item(BaseWheelsStarter, 10, 10, 6, 1),
            Builds.Item(Tower, 11, 11, 1, 3),
            Builds.Item(Tower, 13, 11, 1, 3),
            Builds.Item(RotatingWheel, 12, 12, 1, 1, angle: angle)));
        _ = pulleyX;
        var contact = Assert.Single(Contacts(h, RotatingWheel));
        var towers = h.Parts.Where(p => p.Settings.DadItem.CranePartType == partner).ToList();
        var joined = towers.Single(t => t.View.SceneObject.GetComponent<Rigidbody2D>() == contact.Controller.Joint!.ConnectedBody);
        Assert.Equal(angle == 0 ? 13 : 11, joined.Settings.DadItem.CellPos.X);
        // A pulley's bracket holds its angle on its pin: the sheave turns, the bracket does not swing.
        var pin = Assert.IsType<HingeJoint2D>(contact.Controller.Joint);
        Assert.True(pin.UseLimits);
        Assert.Equal(0f, pin.LowerAngle);
        Assert.Equal(0f, pin.UpperAngle);
    }

    [Fact]
    public void A_description_whose_category_no_neighbour_has_makes_no_joint()
    {
        // The winch would bolt to a tower on its drum side; there is none, only the base it stands on.
        using var h = new LevelHarness(Builds.Of(
            Builds.Item(BaseWheelsStarter, 10, 10, 4, 1),
            Builds.Item(LightLiftingEngine, 10, 11, 2, 1),
            Builds.Item(Tower, 13, 11, 1, 3)));
        var contact = Assert.Single(Contacts(h, LightLiftingEngine));
        Assert.EndsWith("_BaseWheelsStarter", contact.SceneObject.Name);
    }

    [Fact]
    public void The_starter_crane_holds_together_by_the_six_joints_its_garage_shows()
    {
        using var h = new LevelHarness();
        var names = h.Parts.SelectMany(p => p.GetController<ContactCranePartController>()?.Contacts ?? Array.Empty<ContactConstructionView>())
            .Select(c => c.SceneObject.Name).OrderBy(n => n).ToArray();

        Assert.Equal(new[]
        {
            "Contact_Fixed_LightLiftingEngine_Tower",
            "Contact_Fixed_Tower_BaseWheelsStarter",
            "Contact_Hinge_Boom_Tower",
            "Contact_Hinge_RotatingWheel_Boom",
            "Contact_Hinge_RotatingWheel_Boom",
            "Contact_Hinge_RotatingWheel_Tower",
        }, names);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}

/*
 * Lays ropes in a garage and checks the path, the price, the money, the saves and what happens
 * when a part under a rope is removed. A gesture starts with Show, takes the winch first, then any
 * pulleys, and ends with a tap on a free place, which builds and pays for the rope or refuses it.
 * Most tests make it with taps on cells; the path test hands parts to the creator directly through
 * Drag and so leaves the gesture open. Results are read from the rope repository, the player's
 * money and the memory store.
 */
using Jibworks.Core.Types;
using Jibworks.Creator;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;
using Jibworks.Rope;
using Jibworks.Tests.Rope;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Creator;

/// <summary>Laying a rope in the garage: the gesture, the path round the parts, the price, paying, and the rope's death.</summary>
public class RopeCreatorTests
{
    /// <summary>
    /// Writes each point as "x,y,side", so an expected path can be given as one string in the test
    /// data.
    /// </summary>
    private static string PathText(IEnumerable<CreatorSketchSidePointsModel> path) =>
        string.Join(' ', path.Select(p => $"{p.Corner.X},{p.Corner.Y},{p.ContactSideType}"));

    /// <summary>
    /// Passes the part's own interaction point to the creator, with no pointer or camera involved.
    /// The part must have an interaction, as winches and pulleys do here.
    /// </summary>
    private static void Drag(GarageFixture g, DadItemController item) => g.Creator.Drag(g.Creator.GetInteraction(item)!.Point());

    [Fact]
    public void The_starter_rope_laid_by_taps_over_its_pulleys_is_the_saved_path_paid_for_and_hanging_from_the_drum()
    {
        using var g = new GarageFixture(money: 1000f, storedJson: GarageFixture.StarterPartsOnly);
        var engine = g.Part(CranePartType.LightLiftingEngine);
        int savesBefore = g.Store.Saves;

        g.Creator.Show();
        // The winch is active and highlighted while the creator waits for a start, and stops being
        // active once it has been taken.
        Assert.True(g.Creator.GetInteraction(engine)!.IsActive);
        Assert.True(engine.GetModel<HighlightModel>()!.IsHighlighted);
        // The winch is tapped on its second column; the rope is still counted from its own cell,
        // (17, 14).
        g.TapCell(18, 14);
        Assert.False(g.Creator.GetInteraction(engine)!.IsActive);
        g.TapCell(16, 17);
        g.TapCell(19, 19);
        g.TapCell(23, 17);
        // Winch to the last pulley so far: √10 + √13 + √20 metres of starter rope.
        Assert.Equal(11.24f, g.Creator.GetCurrentPrice(), 2);
        // Just inside cell (25, 14), where the rope's free end will hang: on its left edge.
        var end = g.Grid.GetCellWorldEdgeCenter(new Vector2Int(25, 14), ContactSideType.Left) + new System.Numerics.Vector3(0.02f, 0, 0);
        // The tapped point lies 0.02 inside the left edge, so it falls in cell (25, 14) and
        // nearest its left side, the side the saved rope ends on.
        g.Tap(g.CameraModel.Camera.WorldToScreenPoint(end));

        var rope = Assert.Single(g.Ropes.Items);
        var saved = StarterCrane.SavedRope;
        // The taps must reproduce the stored record field by field, so that a rope laid by hand
        // and a loaded one are the same.
        Assert.Equal(saved.CellPoints, rope.Settings.CellPoints);
        Assert.Equal(saved.ContactSideTypes, rope.Settings.ContactSideTypes);
        Assert.Equal(saved.PointItems, rope.Settings.PointItems);
        Assert.Equal(saved.AttachToId, rope.Settings.AttachToId);
        Assert.Equal(RopeType.RopeStarter, rope.Settings.RopeType);
        Assert.Equal(1000f - rope.GetPrice(), g.Player.Money, 3);
        // The 11.24 from above plus the last stretch from (23, 17) to (25, 14), √13 = 3.606, gives
        // 14.846 metres at $1 each.
        Assert.Equal(14.846f, rope.GetPrice(), 2);
        Assert.Equal(savesBefore + 1, g.Store.Saves);
        Assert.False(g.Creator.IsVisible);
        Assert.False(engine.GetModel<HighlightModel>()!.IsHighlighted);
        Assert.Null(g.Creator.Sketch);
        var drum = g.Creator.GetInteraction(engine)!.RopeCatch.RopeCatchRb;
        // The rope's first bone must hinge on the very drum body of this winch, not merely on one
        // like it.
        Assert.Same(drum, rope.View.Bones[0].GetComponent<HingeJoint2D>()!.ConnectedBody);
        Assert.NotNull(rope.View.Hook);
        // The touch that ended the gesture is released over the new rope's end: that opens nothing.
        Assert.False(rope.GetController<RopeSettingsUiController>()!.IsPanelShown);
    }

    [Theory]
    // first pulley's angle, second pulley's angle, path from the winch at (5, 5) over pulleys at (10, 8) and (14, 8)
    [InlineData(0, 0, "5,5,Left 10,8,Left 14,8,Left")]
    [InlineData(0, 180, "5,5,Left 10,8,Left 10,8,Top 14,8,Top 14,8,Right")]
    [InlineData(180, 0, "5,5,Left 5,5,Top 10,8,Top 10,8,Right 10,8,Top 14,8,Top 14,8,Left")]
    [InlineData(270, 90, "5,5,Left 5,5,Top 10,8,Top 10,8,Left 14,8,Left 14,8,Bottom")]
    [InlineData(180, 90, "5,5,Left 5,5,Top 10,8,Top 10,8,Right 10,8,Top 14,8,Left 14,8,Left 14,8,Bottom")]
    public void Where_two_parts_present_different_sides_the_path_wraps_round_their_corners(int first, int second, string expected)
    {
        using var g = new GarageFixture(storedJson: GarageFixture.EmptyBuild);
        var engine = g.Place(CranePartType.LightLiftingEngine, 5, 5);
        var p1 = g.Place(CranePartType.RotatingWheel, 10, 8, angle: first);
        var p2 = g.Place(CranePartType.RotatingWheel, 14, 8, angle: second);

        g.Creator.Show();
        Drag(g, engine);
        Drag(g, p1);
        Drag(g, p2);

        // Read before any closing tap, since the adjusted points belong to the gesture in
        // progress.
        Assert.Equal(expected, PathText(g.Creator.AdjustedPoints));
        // Corner points on the same cell cost nothing: the price is the distance between the cells.
        float direct = (float)(Math.Sqrt(25 + 9) + 4) * g.Creator.RopeViewOrigin.InitPrice;
        Assert.Equal(direct, g.Creator.GetCurrentPrice(), 3);
        // The drawn line has one vertex for each point of the path, corners included.
        Assert.Equal(g.Creator.AdjustedPoints.Count, g.Creator.Sketch!.Lr.PositionCount);
        // The sketch leaves the winch where the rope will: at the left of its drum's rim, not at its cell's edge.
        var drum = g.Creator.GetInteraction(engine)!.RopeCatch.RopeCatchRb;
        var rim = drum.Transform.Position2 - new System.Numerics.Vector2(drum.SceneObject.GetComponent<CircleCollider2D>()!.Radius, 0);
        Assert.Equal(rim, g.Creator.Sketch.Lr.GetPosition(0));
    }

    [Fact]
    public void A_turned_part_gives_rope_points_on_its_turned_side_and_a_mirrored_one_on_its_right()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.EmptyBuild);
        var pulley = g.Place(CranePartType.RotatingWheel, 10, 8, angle: 90);
        var winch = g.Place(CranePartType.LightLiftingEngine, 5, 5, mirrored: true);

        // Unturned and unmirrored parts present their left. A quarter turn brings that side to the
        // bottom, and mirroring swaps it for the right.
        Assert.Equal(ContactSideType.Bottom, new CreatorSketchSidePointsModel(g.Creator.GetInteraction(pulley)!.Point()).ContactSideType);
        Assert.Equal(ContactSideType.Right, new CreatorSketchSidePointsModel(g.Creator.GetInteraction(winch)!.Point()).ContactSideType);
    }

    [Fact]
    public void Money_short_by_a_cent_builds_nothing_and_takes_nothing()
    {
        // The gesture begins with no money at all: the taps on winch and pulley are accepted, and
        // only the closing tap is weighed against the purse.
        using var g = new GarageFixture(money: 0f, storedJson: GarageFixture.StarterPartsOnly);
        var engine = g.Part(CranePartType.LightLiftingEngine);
        g.Creator.Show();
        g.TapCell(18, 14);
        g.TapCell(16, 17);
        // The sketch so far, √10 from (17, 14) to (16, 17), plus the stretch still to come, √29
        // from (16, 17) to (14, 12), is 8.547 at $1 a metre. It has to be worked out before the
        // closing tap, which ends the gesture.
        float price = g.Creator.GetCurrentPrice() + RopeController.GetPrice(new[] { new Vector2Int(16, 17), new Vector2Int(14, 12) }, 1f);
        g.Player.AddMoney(price - 0.01f);
        int saves = g.Store.Saves;

        g.TapCell(14, 12);

        Assert.Empty(g.Ropes.Items);
        Assert.Equal(price - 0.01f, g.Player.Money, 4);
        Assert.Contains("Not Enought Money", g.Messages);
        Assert.Equal(saves, g.Store.Saves);
        // A refusal ends the gesture just as a purchase does: the creator hides and the winch is
        // no longer active.
        Assert.False(g.Creator.IsVisible);
        Assert.False(g.Creator.GetInteraction(engine)!.IsActive);
    }

    [Fact]
    public void Without_a_winch_the_creator_says_so_and_a_tap_on_empty_space_hides_it()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.EmptyBuild);
        g.Place(CranePartType.RotatingWheel, 10, 8);

        g.Creator.Show();

        Assert.Contains(RopeMessages.NoLiftEngines, g.Messages);
        // The message does not close the creator; it stays until the tap on an empty cell.
        Assert.True(g.Creator.IsVisible);
        g.TapCell(30, 25);
        Assert.False(g.Creator.IsVisible);
        Assert.Empty(g.Ropes.Items);
    }

    [Fact]
    public void A_gesture_of_the_winch_alone_lays_a_rope_straight_down_to_the_tapped_place()
    {
        using var g = new GarageFixture(money: 100f, storedJson: GarageFixture.StarterPartsOnly);
        g.Creator.Show();
        g.TapCell(18, 14);

        g.TapCell(17, 10);

        var rope = Assert.Single(g.Ropes.Items);
        // With no pulley between them, the path is just the winch's cell and the tapped one,
        // straight below it.
        Assert.Equal(new[] { new Vector2Int(17, 14), new Vector2Int(17, 10) }, rope.Settings.CellPoints);
        // From row 14 down to row 10 is 4 metres, priced at the chosen rope's rate.
        Assert.Equal(100f - 4f * g.Creator.RopeViewOrigin.InitPrice, g.Player.Money, 3);
        Assert.True(rope.View.Bones.Count > 1);
    }

    [Fact]
    public void Another_rope_type_chosen_during_the_gesture_is_the_one_built()
    {
        using var g = new GarageFixture(money: 1000f, storedJson: GarageFixture.StarterPartsOnly);
        var chains = g.Get<RopesStaticRepository>().Get(RopeType.Chains)!;
        var chosen = new List<RopeType>();
        // Subscribed before Show, so the list would also catch an event raised by showing or
        // tapping. The final check allows exactly one, from the explicit choice.
        g.Creator.OnSetRope += chosen.Add;
        g.Creator.Show();
        g.TapCell(18, 14);
        g.TapCell(16, 17);

        // Changed with the winch and one pulley already taken: the type is read when the rope is
        // built, not when the gesture starts.
        g.Creator.SetRopeViewOrigin(chains);
        g.TapCell(14, 12);

        Assert.Equal(RopeType.Chains, Assert.Single(g.Ropes.Items).Settings.RopeType);
        Assert.Equal(new[] { RopeType.Chains }, chosen);
    }

    /// <summary>
    /// The ways of closing the creator mid-gesture that must all have the same outcome.
    /// </summary>
    public enum HiddenBy { ItsListButton, TheSpringCreator, ThePriceTagCloseButton }

    [Theory]
    [InlineData(HiddenBy.ItsListButton)]
    [InlineData(HiddenBy.TheSpringCreator)]
    [InlineData(HiddenBy.ThePriceTagCloseButton)]
    public void Hiding_the_creator_in_the_middle_of_a_gesture_drops_it_without_building_or_paying(HiddenBy hiddenBy)
    {
        using var g = new GarageFixture(money: 1000f, storedJson: GarageFixture.StarterPartsOnly, withUi: true);
        var list = g.Get<Jibworks.Creator.Ui.CreatorsListUi>();
        list.RopeButtons[0].Press();
        g.TapCell(18, 14);
        g.TapCell(16, 17);
        // Kept here because the creator lets go of its tag when hidden, while the tag itself is
        // still flying out and has to be examined.
        var tag = g.Creator.PriceUi!;
        int saves = g.Store.Saves;

        switch (hiddenBy)
        {
            // The button that opened the creator closes it on a second press.
            case HiddenBy.ItsListButton: list.RopeButtons[0].Press(); break;
            case HiddenBy.TheSpringCreator: list.SpringButtons[0].Press(); break;
            case HiddenBy.ThePriceTagCloseButton: tag.SceneObject.Find("CloseBtn")!.GetComponent<Jibworks.Engine.Ui.Button>()!.Click(); break;
        }

        Assert.Empty(g.Ropes.Items);
        // Exact equality, since nothing may have been taken at any moment; a charge followed by a
        // refund could leave a rounding difference.
        Assert.Equal(1000f, g.Player.Money);
        Assert.Equal(saves, g.Store.Saves);
        Assert.False(g.Creator.IsVisible);
        Assert.False(g.Creator.IsDrag);
        Assert.Null(g.Creator.Sketch);
        Assert.Null(g.Creator.PriceUi);
        Assert.True(tag.IsFlyingOut);
        // The next gesture starts afresh: nothing of the dropped one (its pulley at (16, 17)) is left in it.
        list.RopeButtons[0].Press();
        g.TapCell(18, 14);
        g.TapCell(23, 17);
        g.TapCell(25, 10);
        var cells = Assert.Single(g.Ropes.Items).Settings.CellPoints;
        Assert.Equal(new Vector2Int(17, 14), cells[0]);
        Assert.Equal(new Vector2Int(25, 10), cells[^1]);
        Assert.DoesNotContain(new Vector2Int(16, 17), cells);
    }

    [Fact]
    public void The_price_tag_shows_the_price_of_the_type_that_will_be_built_and_flies_off_with_the_price_paid()
    {
        using var g = new GarageFixture(money: 1000f, storedJson: GarageFixture.StarterPartsOnly, withUi: true);
        var chains = g.Get<RopesStaticRepository>().Get(RopeType.Chains)!;
        // Reads the amount from the tag's "MsgTxt" child, as the player would see it.
        string TagText(Jibworks.Ui.FlyingPromptView tag) => tag.SceneObject.Find("MsgTxt")!.GetComponent<Jibworks.Engine.Ui.Text>()!.Value;
        g.Creator.Show();
        g.TapCell(18, 14);
        g.TapCell(16, 17);
        var tag = g.Creator.PriceUi!;

        g.Creator.SetRopeViewOrigin(chains);
        // Changing the type mid-gesture must refresh a tag that is already on screen, without
        // another tap.
        Assert.Equal(Jibworks.Core.Config.ConfigModel.Money.FormatMoney2(g.Creator.GetCurrentPrice()), TagText(tag));

        g.TapCell(14, 12);
        // What was really taken from the player is compared with the same tag object, which is
        // still readable after the creator has hidden.
        float paid = 1000f - g.Player.Money;
        Assert.True(paid > 0);
        Assert.Equal(Jibworks.Core.Config.ConfigModel.Money.FormatMoney2(paid), TagText(tag));
    }

    [Fact]
    public void Removing_a_winch_with_two_ropes_refunds_both_and_saves_after_each()
    {
        using var g = new GarageFixture(money: 1000f, storedJson: GarageFixture.StarterPartsOnly);
        var engine = g.Part(CranePartType.LightLiftingEngine);
        for (int i = 0; i < 2; i++)
        {
            // Each rope needs its own Show, because the creator hides after building. The ends,
            // (25, 10) and (25, 11), differ so that the ropes do too.
            g.Creator.Show();
            g.TapCell(18, 14);
            g.TapCell(23, 17);
            g.TapCell(25, 10 + i);
        }
        Assert.Equal(2, g.Ropes.Cnt);
        // Counted after both ropes are built, so the two saves expected below come from the
        // removal alone.
        int saves = g.Store.Saves;
        float paid = 1000f - g.Player.Money;

        engine.Die(DeathReason.Silent);

        Assert.Empty(g.Ropes.Items);
        // Compared to three decimals, because paying and refunding fractional prices can leave a
        // small float remainder.
        Assert.Equal(1000f, g.Player.Money, 3);
        // Guards the refund check, which would also hold if the ropes had cost nothing.
        Assert.True(paid > 0);
        Assert.Equal(saves + 2, g.Store.Saves);
    }

    [Fact]
    public void Removing_a_pulley_leaves_the_rope_over_it_as_it_is_and_its_record_forgets_the_pulley()
    {
        using var g = new GarageFixture(money: 1000f, storedJson: GarageFixture.StarterPartsOnly);
        g.Creator.Show();
        g.TapCell(18, 14);
        g.TapCell(23, 17);
        g.TapCell(25, 10);
        var pulley = g.At(23, 17);
        var rope = Assert.Single(g.Ropes.Items);
        // Copied, so the later comparison is with the cells as they were and not with an array
        // that may have changed since.
        var cells = rope.Settings.CellPoints.ToArray();
        // Makes sure the pulley is in the record first; otherwise its absence later would prove
        // nothing.
        Assert.Contains(pulley.Id, rope.Settings.PointItems);

        pulley.GetController<DadItemSettingsUiController>()!.Remove();

        Assert.Same(rope, Assert.Single(g.Ropes.Items));
        Assert.Equal(cells, rope.Settings.CellPoints);
        var stored = Assert.Single(g.Store.Stored().Ropes);
        Assert.DoesNotContain(pulley.Id, stored.PointItems);
        // The stored record still has as many point entries as the live rope, though none of them
        // names the pulley any longer.
        Assert.Equal(rope.Settings.PointItems.Length, stored.PointItems.Length);
    }
}

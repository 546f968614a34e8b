/*
 * Checks the garage's spring creator by tapping grid vertices in a GarageFixture, as a player
 * would. Show puts markers on the free vertices, a first tap picks the start and begins the drag,
 * and a tap on a vertex of another part builds the spring, takes the money, saves and hides the
 * creator. Other tests load the starter crane's springs through SpringBuildStorage, which charges
 * nothing, to try panels, removal and saving. Prices are worked out from the repository's
 * InitPrice, so a change of balance does not break them.
 */
using Jibworks.Core.Types;
using Jibworks.Creator;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Serialization;
using Jibworks.Spring;
using Jibworks.Storage;
using Jibworks.Tests.Creator;
using Jibworks.Tests.Rope;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Spring;

/// <summary>Laying springs in the garage: the markers, the two-tap gesture, the price, and removal.</summary>
public class SpringCreatorTests
{
    /// <summary>
    /// Taps the screen point halfway between two grid vertices. That is on the body of a spring
    /// laid between them and away from both of its ends.
    /// </summary>
    private static void TapMidway(GarageFixture g, int x0, int y0, int x1, int y1) =>
        g.Tap(g.CameraModel.Camera.WorldToScreenPoint((g.Grid.GetWorldPos(new Vector2Int(x0, y0)) + g.Grid.GetWorldPos(new Vector2Int(x1, y1))) * 0.5f));

    private static float InitPrice(GarageFixture g, SpringType type) => g.Get<SpringsStaticRepository>().Get(type)!.InitPrice;

    /// <summary>
    /// A 3 x 1 part has 2 * (3 + 1) = 8 vertices on its outline. Two towers side by side have 16,
    /// and the four on the common edge drop out for both parts: 16 - 2 * 4 = 8.
    /// </summary>
    [Theory]
    // parts (type x y), markers
    [InlineData("Boom 5 5", 8)]                           // a lone 3 x 1 part: its eight vertices
    [InlineData("Tower 5 5|Tower 6 5", 8)]                // side by side: the four vertices of the shared edge go
    [InlineData("Tower 5 5|Tower 8 5", 16)]               // apart: all of both
    [InlineData("LightLiftingEngine 5 5|RotatingWheel 9 9", 0)] // winches and pulleys take no springs
    public void Markers_sit_on_every_vertex_of_spring_parts_except_those_two_share(string parts, int markers)
    {
        using var g = new GarageFixture(storedJson: GarageFixture.EmptyBuild);
        foreach (var part in parts.Split('|'))
        {
            var f = part.Split(' ');
            g.Place(Enum.Parse<CranePartType>(f[0]), int.Parse(f[1]), int.Parse(f[2]));
        }

        g.SpringCreator.Show();

        Assert.Equal(markers, g.SpringCreator.Markers.Count);
        // The repository has to agree with the creator's own list, so that neither holds a marker
        // the other lacks.
        Assert.Equal(markers, g.Get<SpringInteractionPointsRepository>().Cnt);
        g.SpringCreator.Hide();
        Assert.Empty(g.SpringCreator.Markers);
    }

    [Fact]
    public void Two_taps_on_markers_of_two_parts_lay_a_spring_paid_by_its_length()
    {
        using var g = new GarageFixture(money: 100f, storedJson: GarageFixture.StarterPartsOnly);
        // Taken before the gesture, so the later check proves that laying a spring saves exactly
        // once, not once per tap.
        int saves = g.Store.Saves;

        g.SpringCreator.Show();
        Assert.DoesNotContain(g.SpringCreator.Markers, m => m.CreatorPointModel.Corner == new Vector2Int(19, 18));
        g.TapVertex(17, 18);
        Assert.True(g.SpringCreator.IsDrag);
        g.TapVertex(19, 19);

        var spring = Assert.Single(g.Springs.Items);
        Assert.Equal(new Vector2Int(17, 18), spring.Settings.From.Corner);
        Assert.Equal(CranePartType.Boom, spring.Settings.From.DadItem!.CranePartType);
        Assert.Equal(CranePartType.Tower, spring.Settings.To.DadItem!.CranePartType);
        // From (17, 18) to (19, 19) is 2 across and 1 up, so the length is sqrt(4 + 1) = 2.236,
        // and the price is that times the price per unit of length.
        float price = MathF.Sqrt(5) * InitPrice(g, SpringType.Spring1);
        Assert.Equal(price, spring.GetPrice(), 4);
        Assert.Equal(100f - price, g.Player.Money, 3);
        Assert.Equal(saves + 1, g.Store.Saves);
        Assert.False(g.SpringCreator.IsVisible);
        Assert.False(g.SpringCreator.IsDrag);
        Assert.Empty(g.SpringCreator.Markers);
    }

    [Fact]
    public void A_second_vertex_of_the_same_part_is_ignored()
    {
        using var g = new GarageFixture(money: 100f, storedJson: GarageFixture.StarterPartsOnly);
        g.SpringCreator.Show();

        g.TapVertex(17, 18);
        g.TapVertex(23, 18);

        Assert.Empty(g.Springs.Items);
        Assert.True(g.SpringCreator.IsDrag);
        // The drag survived the ignored tap, so a vertex of another part still completes the
        // spring, and it starts at the first corner, not at the ignored one.
        g.TapVertex(20, 19);
        Assert.Equal(new Vector2Int(17, 18), Assert.Single(g.Springs.Items).Settings.From.Corner);
    }

    [Fact]
    public void Money_short_builds_nothing_and_says_so()
    {
        // This needs a spring that costs more than 1: at a length of 2.236, an InitPrice above
        // about 0.45. Cheaper springs would be built and the test would fail.
        using var g = new GarageFixture(money: 1f, storedJson: GarageFixture.StarterPartsOnly);
        g.SpringCreator.Show();
        g.TapVertex(17, 18);
        g.TapVertex(19, 19);

        Assert.Empty(g.Springs.Items);
        Assert.Equal(1f, g.Player.Money);
        Assert.Contains("Not enought money", g.Messages);
        // A refused build ends the gesture just as a paid one does.
        Assert.False(g.SpringCreator.IsVisible);
    }

    [Fact]
    public void A_gesture_abandoned_by_a_tap_on_empty_space_leaves_no_creator_dragging()
    {
        using var g = new GarageFixture(money: 100f, storedJson: GarageFixture.StarterPartsOnly);
        g.Get<SpringBuildStorage>().Load(StarterCrane.Build().Springs);
        g.SpringCreator.Show();
        g.TapVertex(17, 18);

        g.TapCell(35, 27);

        Assert.False(g.SpringCreator.IsVisible);
        Assert.False(g.SpringCreator.IsDrag);
        // The four springs loaded at the start are still the only ones, so the abandoned gesture
        // built nothing.
        Assert.Equal(4, g.Springs.Cnt);
        Assert.Equal(100f, g.Player.Money);
        // Taps open panels again at once.
        var panel = g.Springs.Items[0].GetController<SpringSketchSettingsUiController>()!;
        TapMidway(g, 17, 18, 19, 19);
        Assert.True(panel.IsPanelShown);
    }

    [Fact]
    public void Showing_the_rope_creator_hides_the_spring_creator_and_its_markers()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly);
        g.SpringCreator.Show();

        // The test never hides the spring creator itself; that has to follow from showing the
        // other one.
        g.Creator.Show();

        Assert.False(g.SpringCreator.IsVisible);
        Assert.Empty(g.SpringCreator.Markers);
        Assert.True(g.Creator.IsVisible);
    }

    [Fact]
    public void A_spring_goes_unrefunded_with_its_part_and_refunded_by_its_panel()
    {
        using var g = new GarageFixture(money: 100f, storedJson: GarageFixture.StarterPartsOnly);
        var storage = g.Get<SpringBuildStorage>();
        storage.Load(StarterCrane.Build().Springs);
        Assert.Equal(4, g.Springs.Cnt);

        // Two of the four springs end on this part and go with it. The money stays at 100, as the
        // loss of a part pays nothing back for its springs.
        g.Part(CranePartType.BaseWheelsStarter).Die(DeathReason.Silent);
        Assert.Equal(2, g.Springs.Cnt);
        Assert.Equal(100f, g.Player.Money);

        var spring = g.Springs.Items[0];
        // Counted after the part's death, so that just the save made by Remove is measured.
        int saves = g.Store.Saves;
        spring.GetController<SpringSketchSettingsUiController>()!.Remove();

        Assert.Single(g.Springs.Items);
        // The panel gives back the full price of a spring of length sqrt(5), on top of the 100
        // that loading left untouched.
        Assert.Equal(100f + MathF.Sqrt(5) * InitPrice(g, SpringType.Spring1), g.Player.Money, 3);
        Assert.Equal(saves + 1, g.Store.Saves);
    }

    [Fact]
    public void A_tap_on_a_spring_opens_its_panel_and_a_creator_shown_closes_it()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly);
        g.Get<SpringBuildStorage>().Load(StarterCrane.Build().Springs);
        var spring = g.Springs.Items[0];
        var panel = spring.GetController<SpringSketchSettingsUiController>()!;

        TapMidway(g, 17, 18, 19, 19);
        Assert.True(panel.IsPanelShown);
        Assert.True(panel.Highlight.IsHighlighted);

        g.Creator.Show();
        Assert.False(panel.IsPanelShown);
        Assert.False(panel.Highlight.IsHighlighted);
        // Hidden again so that in the last step the spring creator alone can keep the panel from
        // opening.
        g.Creator.Hide();

        // While a creator is shown, a tap on a spring belongs to the creator.
        g.SpringCreator.Show();
        TapMidway(g, 17, 18, 19, 19);
        Assert.False(panel.IsPanelShown);
    }

    [Fact]
    public void The_starter_springs_load_between_their_parts_and_save_back_as_stored()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly);
        var storage = g.Get<SpringBuildStorage>();
        var stored = StarterCrane.Build().Springs;

        storage.Load(stored);

        Assert.Equal(4, g.Springs.Cnt);
        // The records are compared as serialized text, which covers each written field and the
        // order of the springs in one check.
        Assert.Equal(JsonFields.Serialize(new DadSaveData { Springs = stored }), JsonFields.Serialize(new DadSaveData { Springs = storage.ToRecords() }));
        var first = g.Springs.Items[0].GetView<SpringSketchView>()!;
        Assert.Equal(2, first.Lr.PositionCount);
        storage.Clear();
        Assert.Equal(0, g.Springs.Cnt);
    }

    [Fact]
    public void The_first_corner_stays_marked_and_the_price_follows_the_pointer_before_the_second_tap_pays_it()
    {
        // The interface is asked for because the price tag is read and its text compared below.
        using var g = new GarageFixture(money: 100f, storedJson: GarageFixture.StarterPartsOnly, withUi: true);
        g.SpringCreator.Show();
        g.TapVertex(17, 18);
        var first = g.SpringCreator.Markers.Single(m => m.CreatorPointModel.Corner == new Vector2Int(17, 18));
        Assert.True(first.IsSelected);

        // Another vertex of the boom is no end: the first corner stays the first, and marked.
        g.TapVertex(23, 18);
        Assert.True(first.IsSelected);
        Assert.Equal(new Vector2Int(17, 18), g.SpringCreator.StartPoint!.Corner);

        // Over the tower's corner, before any tap: the coil runs there and the tag says what it will cost.
        var over = g.Screen(g.Grid.GetWorldPos(new Vector2Int(19, 19)));
        // The pointer is moved without a press, and one tick lets the preview follow it, so what
        // is checked next comes from hovering alone.
        g.Runtime.RawInput.PointerPosition = new System.Numerics.Vector2(over.X, over.Y);
        g.Runtime.Tick(1 / 60f);
        var preview = g.SpringCreator.Preview!;
        float price = MathF.Sqrt(5) * InitPrice(g, SpringType.Spring1);
        Assert.Equal(new Vector2Int(19, 19), preview.To);
        Assert.Equal(price, preview.Price, 4);
        // Kept in a variable because Preview is null after the second tap, while the tag itself is
        // still there, flying out.
        var tag = preview.PriceUi!;
        Assert.Equal(Jibworks.Core.Config.ConfigModel.Money.FormatMoney2(price), tag.SceneObject.Find("MsgTxt")!.GetComponent<Jibworks.Engine.Ui.Text>()!.Value);
        Assert.Equal(100f, g.Player.Money);

        g.TapVertex(19, 19);

        Assert.Single(g.Springs.Items);
        Assert.Equal(100f - price, g.Player.Money, 3);
        Assert.Null(g.SpringCreator.Preview);
        Assert.True(tag.IsFlyingOut);
    }

    [Fact]
    public void The_first_corner_tapped_again_is_let_go()
    {
        using var g = new GarageFixture(money: 100f, storedJson: GarageFixture.StarterPartsOnly);
        g.SpringCreator.Show();
        g.TapVertex(17, 18);
        var first = g.SpringCreator.Markers.Single(m => m.CreatorPointModel.Corner == new Vector2Int(17, 18));

        // A second tap on the start corner undoes the choice: the mark, the start point and the
        // preview go together.
        g.TapVertex(17, 18);

        Assert.False(first.IsSelected);
        Assert.Null(g.SpringCreator.StartPoint);
        Assert.Null(g.SpringCreator.Preview);
        // The next corner starts a spring afresh.
        g.TapVertex(18, 18);
        g.TapVertex(19, 19);
        // Starting at (18, 18) proves that the dropped corner (17, 18) was really forgotten.
        Assert.Equal(new Vector2Int(18, 18), Assert.Single(g.Springs.Items).Settings.From.Corner);
    }
}

/*
 * Checks the texts, layout and highlighting of the ropes and springs list and its statistics
 * dialog. The row tests call the dialog's static formatting with plain view data; the others open
 * a garage with its interface, press list buttons and read the resulting state. Layout is judged
 * on screen rectangles, which the Rect helpers fetch from a behaviour's RectTransform, and
 * highlighting through Lit, which turns the buttons into the indices of those lit.
 */
using Jibworks.Core.Types;
using Jibworks.Creator.Ui;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Creator;

/// <summary>The ropes and springs list and the statistics dialog that shows while a creator is shown.</summary>
public class CreatorsUiTests
{
    [Fact]
    public void Rope_rows_show_the_spaced_name_the_strength_and_the_price_per_metre()
    {
        var starter = new RopesStaticRepository().Get(RopeType.RopeStarter)!;

        Assert.Equal($"Starter Rope\nStrength: {starter.Strength}\nPrice ($/m): $1.00", RopeSpringStatsDlg.RopeRows(starter));
        // The name is made from the label, not from the enum: the stored RopeStarter type reads
        // "Starter Rope", while a label "RopeStarter" is split before its second capital into
        // "Rope Starter".
        Assert.StartsWith("Rope Starter\n", RopeSpringStatsDlg.RopeRows(new RopeView { Label = "RopeStarter" }));
    }

    [Fact]
    public void Spring_rows_add_the_frequency()
    {
        var spring = new SpringView { Label = "HeavySpring", Strength = 200, Frequency = 40, InitPrice = 1 };

        Assert.Equal("Heavy Spring\nStrength: 200\nFrequency: 40\nPrice ($/m): $1.00", RopeSpringStatsDlg.SpringRows(spring));
    }

    [Fact]
    public void Every_rope_and_spring_button_lies_inside_the_list_panel_and_in_line_with_its_row_title()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly, withUi: true);
        var list = g.Get<CreatorsListUi>();
        var panel = Rect(list);
        // Rope and spring buttons are cast to their common base so that one check covers both
        // lists.
        var buttons = list.RopeButtons.Cast<Behaviour>().Concat(list.SpringButtons).ToArray();

        Assert.All(buttons, b =>
        {
            var r = Rect(b);
            Assert.True(r.X >= panel.X && r.Right <= panel.Right && r.Y >= panel.Y && r.Bottom <= panel.Bottom,
                $"{b.SceneObject.Name} at {r} outside the panel at {panel}");
        });
        foreach (var row in new[] { "Ropes", "Springs" })
        {
            // Titles and buttons may differ in height, so their vertical centres are compared, to
            // one decimal. Child 1 of the row is taken as its first button.
            var title = Rect(list.Transform.Find(row)!.Find("Title")!.SceneObject.GetComponent<RectTransform>()!);
            var first = Rect(list.Transform.Find(row)!.GetChild(1).SceneObject.GetComponent<RectTransform>()!);
            Assert.Equal(title.Y + title.Height / 2, first.Y + first.Height / 2, 1);
        }
    }

    [Theory]
    // the pulleys tapped after the winch (cells of the starter crane's pulleys, in the order its rope runs)
    [InlineData(16, 17)]
    [InlineData(19, 19)]
    [InlineData(23, 17)]
    public void Laying_a_rope_over_the_starter_crane_its_price_tag_stays_clear_of_the_statistics(int x, int y)
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly, withUi: true);
        var list = g.Get<CreatorsListUi>();
        list.RopeButtons[0].Press();
        // The first tap starts the rope at the winch and the second takes it over the pulley under
        // test, which leaves the gesture open with its price tag on screen.
        g.TapCell(17, 14);
        g.TapCell(x, y);
        g.Runtime.Run(2);

        var tag = Rect(g.Creator.PriceUi!);
        var stats = Rect(g.Get<RopeSpringStatsDlg>());
        // Two rectangles are clear of each other once one ends before the other begins on either
        // axis, so a single true condition is enough; touching edges pass.
        Assert.True(tag.Right <= stats.X || tag.X >= stats.Right || tag.Bottom <= stats.Y || tag.Y >= stats.Bottom,
            $"price tag at {tag}, statistics at {stats}");
    }

    /// <summary>
    /// Returning indices lets a test state the whole highlight state at once: { 7 } means button 7
    /// is lit and no other is.
    /// </summary>
    private static int[] Lit(IEnumerable<Jibworks.Creator.ACreatorBtn> buttons) =>
        buttons.Select((b, i) => (b, i)).Where(x => x.b.IsHighlighted).Select(x => x.i).ToArray();

    [Fact]
    public void Every_rope_and_spring_type_has_an_icon_of_its_own()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly, withUi: true);
        var list = g.Get<CreatorsListUi>();
        var icons = list.RopeButtons.Cast<Behaviour>().Concat(list.SpringButtons)
            .Select(b => b.SceneObject.Find("Icon")!.GetComponent<Image>()!.Sprite)
            .ToList();

        Assert.All(icons, Assert.NotNull);
        // A sprite used twice would make the distinct count smaller than the full count. Nulls are
        // ruled out first, so a lone missing icon cannot pass as a distinct one.
        Assert.Equal(icons.Count, icons.Distinct().Count());
    }

    private static Jibworks.Engine.Rendering.RectangleF Rect(Behaviour b) => Rect(b.SceneObject.GetComponent<RectTransform>()!);

    private static Jibworks.Engine.Rendering.RectangleF Rect(RectTransform rt) => rt.ScreenRect;

    [Fact]
    public void A_list_button_opens_its_creator_with_the_statistics_and_switching_creators_keeps_them_on_the_new_type()
    {
        using var g = new GarageFixture(storedJson: GarageFixture.StarterPartsOnly, withUi: true);
        var list = g.Get<CreatorsListUi>();
        var stats = g.Get<RopeSpringStatsDlg>();
        Assert.Equal(8, list.RopeButtons.Count);
        Assert.Equal(6, list.SpringButtons.Count);

        list.RopeButtons[7].Press();
        Assert.True(g.Creator.IsVisible);
        // The last of the eight rope buttons, index 7, stands for Chains, so this also ties the
        // list's order to the types.
        Assert.Equal(RopeType.Chains, g.Creator.RopeType);
        Assert.True(stats.IsOpened);
        Assert.StartsWith("Chains\n", stats.Content);
        Assert.Equal(new[] { 7 }, Lit(list.RopeButtons));
        list.RopeButtons[2].Press();
        Assert.Equal(new[] { 2 }, Lit(list.RopeButtons));

        // Pressing a spring button while the rope creator is shown must hide that creator and
        // clear its highlight, yet leave the statistics open. "Frequency" tells the new content
        // apart, as rope rows have no such line.
        list.SpringButtons[1].Press();
        Assert.False(g.Creator.IsVisible);
        Assert.Empty(Lit(list.RopeButtons));
        Assert.True(g.SpringCreator.IsVisible);
        Assert.Equal(new[] { 1 }, Lit(list.SpringButtons));
        Assert.True(stats.IsOpened);
        Assert.Contains("Frequency", stats.Content);

        // A second press on the lit button is the way to close: creator, highlight and statistics
        // all go together.
        list.SpringButtons[1].Press();
        Assert.False(g.SpringCreator.IsVisible);
        Assert.False(list.SpringButtons[1].IsHighlighted);
        Assert.False(stats.IsOpened);
    }
}

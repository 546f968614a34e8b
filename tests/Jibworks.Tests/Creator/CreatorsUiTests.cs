using Jibworks.Core.Types;
using Jibworks.Creator.Ui;
using Jibworks.Rope;
using Jibworks.Spring;

namespace Jibworks.Tests.Creator;

/// <summary>The ropes and springs list and the statistics dialog that shows while a creator is shown.</summary>
public class CreatorsUiTests
{
    [Fact]
    public void Rope_rows_show_the_spaced_name_the_strength_and_the_price_per_metre()
    {
        var starter = new RopesStaticRepository().Get(RopeType.RopeStarter)!;

        Assert.Equal($"Starter Rope\nStrength: {starter.Strength}\nPrice ($/m): $1.00", RopeSpringStatsDlg.RopeRows(starter));
        Assert.StartsWith("Rope Starter\n", RopeSpringStatsDlg.RopeRows(new RopeView { Label = "RopeStarter" }));
    }

    [Fact]
    public void Spring_rows_add_the_frequency()
    {
        var spring = new SpringView { Label = "HeavySpring", Strength = 200, Frequency = 40, InitPrice = 1 };

        Assert.Equal("Heavy Spring\nStrength: 200\nFrequency: 40\nPrice ($/m): $1.00", RopeSpringStatsDlg.SpringRows(spring));
    }

    [Fact]
    public void A_list_button_opens_its_creator_with_the_statistics_and_switching_creators_keeps_them_on_the_new_type()
    {
        using var g = new CreatorGarageFixture(withUi: true);
        var list = g.Get<CreatorsListUi>();
        var stats = g.Get<RopeSpringStatsDlg>();
        Assert.Equal(8, list.RopeButtons.Count);
        Assert.Equal(6, list.SpringButtons.Count);

        list.RopeButtons[7].Press();
        Assert.True(g.Creator.IsVisible);
        Assert.Equal(RopeType.Chains, g.Creator.RopeType);
        Assert.True(stats.IsOpened);
        Assert.StartsWith("Chains\n", stats.Content);

        list.SpringButtons[1].Press();
        Assert.False(g.Creator.IsVisible);
        Assert.True(g.SpringCreator.IsVisible);
        Assert.True(list.SpringButtons[1].IsHighlighted);
        Assert.True(stats.IsOpened);
        Assert.Contains("Frequency", stats.Content);

        list.SpringButtons[1].Press();
        Assert.False(g.SpringCreator.IsVisible);
        Assert.False(list.SpringButtons[1].IsHighlighted);
        Assert.False(stats.IsOpened);
    }
}

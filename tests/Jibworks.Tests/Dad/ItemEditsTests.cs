/*
 * Drives the settings-panel controller of parts placed in a test garage and checks what an edit
 * does to the player's money, the part and the stored build. Placing through the fixture leaves
 * the money untouched, so a changed balance comes from the edit alone. Edits go through Panel,
 * which fetches the controller from the part itself. A scale step moves 5 between player and part
 * for the boom and the tower, and removal pays out the part's full current price.
 */
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using static Jibworks.Core.Types.CranePartType;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Dad;

/// <summary>Edits from the settings panel and what they cost: removing refunds the part's worth.</summary>
public class ItemEditsTests
{
    private static Vector2Int V(int x, int y) => new(x, y);

    private static DadItemSettingsUiController Panel(DadItemController part) => part.GetController<DadItemSettingsUiController>()!;

    [Fact]
    public void Removing_a_part_scaled_two_steps_up_refunds_its_price_and_both_steps()
    {
        using var garage = new GarageFixture(100f);
        var boom = garage.Place(Boom, 5, 5, V(3, 1));

        Assert.True(Panel(boom).ScalePlus());
        Assert.True(Panel(boom).ScalePlus());
        // The boom costs 40 and each added cell 5, so two steps take the player from 100 to 90 and
        // raise the part's worth from 40 to 50.
        Assert.Equal(100f - 2 * 5f, garage.Player.Money);
        Assert.Equal(40f + 2 * 5f, boom.FullPrice);

        Panel(boom).Remove();

        Assert.True(boom.IsDead);
        // 90 left after the steps plus the full price of 50 gives 140, which is the starting 100
        // plus the 40 the boom was worth when the fixture placed it for nothing.
        Assert.Equal(100f + 40f, garage.Player.Money);
        Assert.Empty(garage.Store.Stored().Items);
    }

    [Fact]
    public void A_step_down_refunds_and_a_step_the_player_cannot_pay_is_refused_with_a_message()
    {
        using var garage = new GarageFixture(4f);
        var tower = garage.Place(Tower, 5, 5, V(1, 4));

        // A step costs 5 and the player holds 4, so it fails on money alone. The size check below
        // shows that the refusal leaves the tower unchanged.
        Assert.False(Panel(tower).ScalePlus());
        Assert.Equal(new[] { "Not enought money" }, garage.Messages);
        Assert.Equal(V(1, 4), tower.SizeModel.Size);

        Assert.True(Panel(tower).ScaleMinus());
        // 4 + 5 = 9: the step from height 4 to 3 pays back the same 5 that a step up would cost.
        Assert.Equal(9f, garage.Player.Money);
        // At its minimum size the step down is refused and costs nothing.
        Assert.False(Panel(tower).ScaleMinus());
        Assert.Equal(9f, garage.Player.Money);
    }

    [Theory]
    // A 3..14 boom at (5, 5): at its smallest, in between, at its largest, and with a base right after its end.
    [InlineData(3, false, false, true)]
    [InlineData(5, false, true, true)]
    [InlineData(14, false, true, false)]
    [InlineData(4, true, true, false)]
    public void The_scale_buttons_know_whether_a_step_would_be_taken(int width, bool blocked, bool canMinus, bool canPlus)
    {
        using var garage = new GarageFixture(100f);
        var boom = garage.Place(Boom, 5, 5, V(width, 1));
        // The base starts in the first column after the boom: with width 4 that is column 9, the
        // cell a fifth segment would need.
        if (blocked) garage.Place(BaseWheelsStarter, 5 + width, 5, V(3, 1));

        Assert.Equal(canMinus, boom.ScaleModel!.CanMinus);
        Assert.Equal(canPlus, boom.ScaleModel.CanPlus);
        // With 100 in hand the price can't be what stops the step, so the button state and the
        // real outcome must agree.
        Assert.Equal(canPlus, Panel(boom).ScalePlus());
    }

    [Fact]
    public void A_step_the_rules_refuse_costs_nothing_and_says_nothing()
    {
        using var garage = new GarageFixture(100f);
        var boom = garage.Place(Boom, 5, 5, V(3, 1));
        garage.Place(BaseWheelsStarter, 8, 5, V(3, 1));

        Assert.False(Panel(boom).ScalePlus());
        Assert.Equal(100f, garage.Player.Money);
        Assert.Empty(garage.Messages);
    }

    [Fact]
    public void Turning_and_mirroring_are_free_and_saved()
    {
        using var garage = new GarageFixture(100f);
        var pulley = garage.Place(RotatingWheel, 5, 5);
        var winch = garage.Place(LightLiftingEngine, 8, 5);

        for (int i = 0; i < 4; i++) Panel(pulley).Rotate();
        Panel(winch).Mirror();

        Assert.Equal(100f, garage.Player.Money);
        // Four quarter turns add up to 360 and are not wrapped to 0, in the model, the view and
        // the stored record alike.
        Assert.Equal(360, pulley.AngleModel.Angle);
        Assert.Equal(360f, pulley.View.WorkBody!.Rotation, 3);
        // Stored items are read by index here, which relies on the build keeping placement order:
        // pulley first, winch second.
        var stored = garage.Store.Stored().Items;
        Assert.Equal(360, stored[0].Angle);
        Assert.True(stored[1].IsMirrored);
        Assert.True(winch.View.WorkBody!.LocalScale.X < 0);
    }

    [Fact]
    public void Every_template_comes_out_of_the_list_at_its_minimum_size_so_buying_and_removing_cost_the_same()
    {
        using var garage = new GarageFixture();
        foreach (var template in garage.Get<DadItemsStaticRepository>().Items)
        {
            var view = template.View;
            // Only the size along the part's working axis is compared with the minimum, height for
            // Y and width otherwise; the check applies to parts whose flags include Scale.
            int workSize = view.WorkAxis == Jibworks.Storage.WorkAxis.Y ? view.Size.Y : view.Size.X;
            if ((view.ActionPrinciple & Jibworks.Core.Types.ActionPrinciple.Scale) != 0)
                Assert.True(workSize == view.MinSize, $"{view.CranePartType} starts at {workSize}, its minimum is {view.MinSize}");
        }
    }
}

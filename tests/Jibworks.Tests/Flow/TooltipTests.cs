using System.Numerics;
using Jibworks.Tests.Harness;
using Jibworks.Ui.Layout;
using Jibworks.Ui.Tooltip;

namespace Jibworks.Tests.Flow;

/// <summary>Names on hover in the real game: after a short rest on an element, beside it, gone when the pointer moves on.</summary>
public class TooltipTests
{
    private static TooltipView Tooltip(GameHarness game) => game.Scene.FindFirst<TooltipView>(includeInactive: true)!;

    /// <summary>Rest the pointer on the element, shy of the delay and then past it; returns the text shown.</summary>
    private static string Hover(GameHarness game, string element)
    {
        game.Runtime.RawInput.PointerPosition = game.CentreOf(element);
        game.Wait(TooltipView.Delay * 0.5f);
        Assert.Null(Tooltip(game).Showing);
        game.Wait(TooltipView.Delay * 0.5f + 0.1f);
        var tooltip = Tooltip(game);
        Assert.NotNull(tooltip.Showing);
        var rect = tooltip.ScreenRect;
        var of = game.Find(element).GetComponent<Jibworks.Engine.Ui.RectTransform>()!.ScreenRect;
        Assert.False(ScreenLayout.Overlaps(rect, of), $"the tooltip {rect} covers {element} {of}");
        Assert.True(ScreenLayout.Inside(rect, new Jibworks.Engine.Rendering.RectangleF(0, 0, 1280, 720)), $"the tooltip {rect} is off the screen");
        return tooltip.Text;
    }

    [Theory]
    [InlineData("RopeStarter_Btn", "Starter Rope\n$1.00 a metre")]
    [InlineData("Rope1_Btn", "Hemp Rope\n$1.50 a metre")]
    [InlineData("Spring6_Btn", "Steel Strut\n$25.00 a metre")]
    [InlineData("OptionsManufactureBtn", "Pause")]
    [InlineData("Boom_Entry", "Boom\n$40.00")]
    [InlineData("BaseWheelsStarter_Entry", "Starter Wheels\n$120.00")]
    public void Resting_on_a_garage_button_or_list_entry_names_it_and_its_price(string element, string expected)
    {
        using var game = GameHarness.InGarage(100f);

        Assert.Equal(expected, Hover(game, element));

        // Moved off onto the grid: gone at once.
        game.Runtime.RawInput.PointerPosition = new Vector2(500, 420);
        game.Frames();
        Assert.Null(Tooltip(game).Showing);
    }

    [Fact]
    public void A_press_puts_the_tooltip_away_and_the_main_menu_sound_button_has_one()
    {
        using var game = GameHarness.ReturningPlayer(100f);
        Assert.Equal("Sound", Hover(game, "SoundBtn"));

        game.Runtime.RawInput.PointerDown = true;
        game.Frames();
        Assert.Null(Tooltip(game).Showing);
        game.Runtime.RawInput.PointerDown = false;
        game.Frames();
    }
}

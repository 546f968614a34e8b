/*
 * Checks that blinking highlights reach the blink colour, come back and leave the original colour
 * behind. A tween harness advances time by hand, so colours can be read at exact moments of the
 * blink. The line's view follows a HighlightModel it is constructed with, while the image's view
 * is switched directly.
 */
using Jibworks.Dad;
using Jibworks.Dad.Views;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Tests.Tweening;

namespace Jibworks.Tests.Dad;

/// <summary>The blinking highlight of a sketch's line and of an interface image: to the blink colour and back, and
/// their own colour again when it ends, also after being switched on twice.</summary>
public class HighlightViewsTests
{
    private static readonly Color Own = new(0.8f, 0.6f, 0.2f, 1f);

    /// <summary>
    /// The base view leaves open where its line comes from; here it is the renderer on the same
    /// object.
    /// </summary>
    private sealed class SketchLineHighlightView : ALineRendererHighlightView
    {
        protected override LineRenderer Lr => SceneObject.GetComponent<LineRenderer>()!;
    }

    /// <summary>
    /// Compares to two decimals to allow for rounding in the tween, and leaves alpha out.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 2);
        Assert.Equal(expected.G, actual.G, 2);
        Assert.Equal(expected.B, actual.B, 2);
    }

    [Fact]
    public void A_line_blinks_green_at_both_ends_and_gets_its_own_colour_back_after_a_second_switch_on()
    {
        using var h = new TweenHarness();
        var line = h.Obj.AddComponent<LineRenderer>();
        line.ColorGradient.SetTwo(Own, Own);
        var highlight = new HighlightModel();
        h.Obj.AddComponent<SketchLineHighlightView>().Construct(highlight);

        highlight.SetHighlighted(true);
        // Half a second leads to the blink colour and another half back, so a full blink takes one
        // second.
        h.Advance(0.5f);
        AssertColor(Color.Green, line.StartColor);
        AssertColor(Color.Green, line.EndColor);
        h.Advance(0.5f);
        AssertColor(Own, line.StartColor);

        // Stops a quarter of a second into the next blink, with the colour in between. The second
        // switch-on must not take that mixture for the line's own colour.
        h.Advance(0.25f);
        highlight.SetHighlighted(true);
        highlight.SetHighlighted(false);
        AssertColor(Own, line.StartColor);
        AssertColor(Own, line.EndColor);
        // Time runs on after the switch-off to show that no tween is still changing the line.
        h.Advance(0.5f);
        AssertColor(Own, line.StartColor);
    }

    [Fact]
    public void An_image_blinks_between_its_colours_restarts_when_asked_again_and_stops_at_its_own()
    {
        using var h = new TweenHarness();
        var img = h.Obj.AddComponent<Image>();
        img.Color = Own;
        var view = h.Obj.AddComponent<ImgHighlightView>();
        // Only the blink colour is passed in, so the image must already have its own colour by
        // now.
        view.InitColors(Color.Red);

        view.SetHighlighted(true);
        h.Advance(0.5f);
        AssertColor(Color.Red, img.Color);

        h.Advance(0.25f);
        view.SetHighlighted(true);
        // Asking again mid-blink puts the own colour back at once and starts over, so red is
        // reached a full half second later.
        AssertColor(Own, img.Color);
        h.Advance(0.5f);
        AssertColor(Color.Red, img.Color);

        view.SetHighlighted(false);
        AssertColor(Own, img.Color);
        Assert.False(view.IsHighlighted);
    }
}

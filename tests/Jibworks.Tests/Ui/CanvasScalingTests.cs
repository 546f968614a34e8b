/*
 * Checks how a canvas turns the window size into a scale factor, and how that factor changes its
 * size and the place of an anchored element. Each test builds a harness with a given window size,
 * sets the canvas mode or match value where needed, and reads the results back.
 */
using System.Numerics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Tests.Ui;

public class CanvasScalingTests
{
    /// <summary>
    /// Against 1280x720, a 2560x720 window has ratios 2 in width and 1 in height. Match 0 takes the
    /// first, match 1 the second, and 0.5 gives the square root of 2 × 1, about 1.4142.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)]
    [InlineData(640, 360, 0f, 0.5f)]
    [InlineData(2560, 720, 0f, 2f)] // follow the width
    [InlineData(2560, 720, 1f, 1f)] // follow the height
    [InlineData(2560, 720, 0.5f, 1.41421356f)] // halfway in log space
    public void Scale_factor_follows_the_window_against_the_reference(int w, int h, float match, float expected)
    {
        using var ui = new UiHarness(w, h);
        ui.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(w / expected, ui.Canvas.Size.X, 2);
        Assert.Equal(h / expected, ui.Canvas.Size.Y, 2);
    }

    [Theory]
    [InlineData(1280, 720, 1170, 10, 100)]
    [InlineData(1920, 1080, 1755, 15, 150)]
    public void A_corner_button_keeps_its_corner_and_grows_with_the_window(int w, int h, float x, float y, float size)
    {
        using var ui = new UiHarness(w, h);
        var rt = ui.Element("Pause", null, Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(100, 100));
        // At 1080 pixels high the scale is 1.5, so the 10 unit margin becomes 15 pixels and the
        // button 150: x is 1920 - 15 - 150 = 1755.
        RectTransformTests.AssertRect(new RectangleF(x, y, size, size), rt.ScreenRect);
    }

    [Fact]
    public void Constant_pixel_size_ignores_the_window()
    {
        using var ui = new UiHarness(1920, 1080);
        ui.Canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        ui.Canvas.ConstantScaleFactor = 2;
        // The size is the window divided by the fixed factor: 1920 / 2 and 1080 / 2.
        Assert.Equal(new Vector2(960, 540), ui.Canvas.Size);
    }
}

/*
 * Checks how anchors, pivot, position and size delta become a rectangle on screen, and how screen
 * points map back into an element. The tests place elements on a 1280x720 canvas and compare
 * ScreenRect with values worked out by hand. Positions are given with y up, whereas screen
 * rectangles count y down from the top. AssertRect is also used by the canvas scaling and layout
 * tests.
 */
using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Tests.Ui;

public class RectTransformTests
{
    // Canvas is 1280x720 at scale 1; expected rectangles are screen pixels from the top-left corner.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 590, 335, 100, 50)] // centred
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 650, 100, 50)] // bottom-left corner, y up
    [InlineData(1, 1, 1, 1, 1, 1, -10, -10, 100, 50, 1170, 10, 100, 50)] // top-right corner
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, 10, 20, 1260, 680)] // stretched with margins
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, -5, 0, 60, 0, 5, 1280, 60)] // top bar
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 1, 0, 0, 100, 50, 640, 360, 100, 50)] // pivot at its top-left
    [InlineData(0.25f, 0, 0.75f, 0, 0.5f, 0, 0, 0, 0, 30, 320, 690, 640, 30)] // half-width strip along the bottom
    public void Anchors_pivot_and_offsets_give_the_screen_rectangle(float minX, float minY, float maxX, float maxY,
        float pivotX, float pivotY, float posX, float posY, float dx, float dy, float x, float y, float w, float h)
    {
        using var ui = new UiHarness();
        // Size is the anchored span plus the size delta: stretched over the full canvas with (-20,
        // -40) it is 1260x680. For the bottom strip the anchors span 0.75 - 0.25 of 1280, which is
        // 640, and its top is at 720 - 30 = 690.
        var rt = ui.Element("E", null, new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY),
            new Vector2(posX, posY), new Vector2(dx, dy));

        AssertRect(new RectangleF(x, y, w, h), rt.ScreenRect);
        // Size is in canvas units and equals the pixel size here only because the scale is 1.
        Assert.Equal(new Vector2(w, h), rt.Size);
    }

    [Fact]
    public void Children_are_placed_inside_their_parent_and_follow_its_scale_and_rotation()
    {
        using var ui = new UiHarness();
        var panel = ui.Box("Panel", new Vector2(100, 0), new Vector2(200, 100));
        var child = ui.Element("Child", panel.Transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(20, 10));

        // Panel spans x 640..840, y 310..410 on screen; the child sits in its top-right corner.
        AssertRect(new RectangleF(820, 310, 20, 10), child.ScreenRect);

        // Scaling works around the panel's pivot at (740, 360), so the panel spans x 540 to 940
        // and y 260 to 460, and the child doubles with it.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new RectangleF(900, 260, 40, 20), child.ScreenRect);

        panel.Transform.LocalScale = Vector3.One;
        // The turned panel spans x 690 to 790 and y 260 to 460. The child's width and height swap,
        // because ScreenRect reports the upright box around it.
        panel.Transform.LocalRotation = 90; // counter-clockwise: the top-right corner swings to the top-left
        var r = child.ScreenRect;
        Assert.Equal(690, r.X, 3);
        Assert.Equal(260, r.Y, 3);
        Assert.Equal(10, r.Width, 3);
        Assert.Equal(20, r.Height, 3);
    }

    [Fact]
    public void Stretch_with_margins_keeps_the_margins_whatever_the_pivot()
    {
        using var ui = new UiHarness();
        var rt = ui.Box("E", Vector2.Zero, Vector2.One);
        rt.Pivot = new Vector2(0.2f, 0.9f);
        // The margins are left, bottom, right, top: x is 10, y is 40, the width 1280 - 10 - 30 and
        // the height 720 - 20 - 40.
        rt.Stretch(10, 20, 30, 40);
        AssertRect(new RectangleF(10, 40, 1240, 660), rt.ScreenRect);
    }

    [Fact]
    public void Screen_points_map_into_the_pivot_space()
    {
        using var ui = new UiHarness();
        var rt = ui.Box("E", Vector2.Zero, new Vector2(100, 100));
        Assert.True(rt.ScreenPointToLocal(new Vector2(650, 350), out var local));
        // The pivot is at (640, 360); the point is 10 pixels right of it and 10 above, and local y
        // points up.
        Assert.Equal(new Vector2(10, 10), local);
        // The box ends at (690, 410) and that corner still counts as inside; one pixel further
        // right does not.
        Assert.True(rt.ContainsScreenPoint(new Vector2(690, 410)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(691, 410)));
    }

    /// <summary>
    /// Compares to three decimals, since scaling and rotation leave small rounding errors that an
    /// exact comparison would reject.
    /// </summary>
    internal static void AssertRect(RectangleF expected, RectangleF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}

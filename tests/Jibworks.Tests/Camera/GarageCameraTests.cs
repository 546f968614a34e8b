/*
 * Exercises the garage camera through GarageFixture, which supplies the runtime, simulated pointer
 * input and the camera model. The tests set a zoom or position, or play a press, move and release,
 * and then read the clamped or panned result from the model. Zoom is half the height of the view
 * in world units, and half its width is zoom * 16 / 9; the expected limits follow from that. One
 * test builds a bare CameraOrthoModel instead, to show the limit of the menu camera.
 */
using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Engine.Mathematics;
using static Jibworks.Core.Types.CranePartType;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Cameras;

/// <summary>The garage view: zoom limits, the grid limits on a 16:9 screen, panning and its glide.</summary>
public class GarageCameraTests
{
    /// <summary>
    /// The start value must not influence the result, so the cases come from both above and below.
    /// A zoom of 11.24 is 19.98 wide to each side and still fits the 20 of the grid; a request of 2
    /// ends at the lower limit of 5.
    /// </summary>
    [Theory]
    [InlineData(30f, 11.2f, 11.2f)]
    [InlineData(11.2f, 11.24f, 11.24f)]
    // 11.25 and more would show past the grid's sides (20 / (16 / 9)): the widest view inside it instead.
    [InlineData(11.2f, 11.25f, 11.249f)]
    [InlineData(7f, 30f, 11.249f)]
    [InlineData(7f, 2f, 5f)]
    public void Zooms_are_clamped_to_the_limits_and_to_the_grid(float start, float asked, float expected)
    {
        using var garage = new GarageFixture();
        var camera = garage.CameraModel;
        camera.SetZoom(start);
        camera.SetZoom(asked);

        Assert.Equal(expected, camera.Zoom, 3);
    }

    /// <summary>
    /// Half the view is 10 * 16 / 9 = 17.78 wide, which leaves the centre 20 - 17.78 = 2.22 to
    /// either side. Vertically it may move 5 either way. The requests of 50 lie far outside, so the
    /// result is the limit itself.
    /// </summary>
    [Fact]
    public void At_zoom_10_the_centre_stays_inside_the_grid_less_the_view()
    {
        using var garage = new GarageFixture();
        var camera = garage.CameraModel;
        camera.SetZoom(10f);

        camera.SetPosition(new Vector3(50, 50, 0));
        Assert.Equal(20f - 10f * 16f / 9f, camera.RealPosition.X, 2);
        Assert.Equal(5f, camera.RealPosition.Y, 3);

        camera.SetPosition(new Vector3(-50, -50, 0));
        Assert.Equal(-2.22f, camera.RealPosition.X, 2);
        Assert.Equal(-5f, camera.RealPosition.Y, 3);
    }

    [Fact]
    public void The_menu_camera_clamps_a_zoom_of_30_to_12()
    {
        var model = new CameraOrthoModel();
        var obj = new Jibworks.Engine.Core.SceneObject("Camera");
        // Construct hands the model its camera component before a zoom is set; no scene or
        // container is involved.
        model.Construct(obj.AddComponent(new Jibworks.Engine.Rendering.Camera()));

        model.SetZoom(30f);

        Assert.Equal(12f, model.Zoom);
    }

    [Fact]
    public void Dragging_empty_space_pans_against_the_finger_and_glides_to_a_stop()
    {
        using var garage = new GarageFixture();
        var camera = garage.CameraModel;
        var start = camera.RealPosition;

        garage.PointerDown(new Vector3(600, 300, 0));
        garage.PointerMove(new Vector3(500, 300, 0), frames: 5);
        garage.PointerUp();
        var released = camera.RealPosition;
        Assert.True(released.X > start.X, "dragging left moves the view right");

        // Half a second is enough for the glide to end: the next tick must leave the position
        // exactly equal, not merely close.
        for (int i = 0; i < 30; i++) garage.Runtime.Tick(1 / 60f);
        var glided = camera.RealPosition;
        Assert.True(glided.X > released.X);
        garage.Runtime.Tick(1 / 60f);
        Assert.Equal(glided, camera.RealPosition);
    }

    /// <summary>
    /// Each case covers the same path in a different number of frames, from a single jump to 12
    /// steps, so neither the step size nor the zoom may let the point slip. The pointer is not
    /// released, which keeps the glide out of the comparison.
    /// </summary>
    [Theory]
    [InlineData(5f, 1)]
    [InlineData(7f, 5)]
    [InlineData(9f, 12)]
    public void The_grabbed_point_stays_under_the_finger_while_dragging(float zoom, int frames)
    {
        using var garage = new GarageFixture();
        var camera = garage.CameraModel;
        camera.SetZoom(zoom);
        var press = new Vector3(600, 300, 0);
        garage.PointerDown(press);
        var grabbed = camera.ScreenToWorldPoint(press);

        var to = new Vector3(480, 360, 0);
        garage.PointerMove(to, frames);

        var under = camera.ScreenToWorldPoint(to);
        Assert.Equal(grabbed.X, under.X, 3);
        Assert.Equal(grabbed.Y, under.Y, 3);
    }

    /// <summary>
    /// The press lands on a cell of the placed boom, so the same kind of drag that pans over empty
    /// space must leave the view exactly where it was.
    /// </summary>
    [Fact]
    public void A_press_on_a_part_does_not_pan()
    {
        using var garage = new GarageFixture();
        garage.Place(Boom, 18, 14, new Vector2Int(5, 1));
        var camera = garage.CameraModel;
        var start = camera.RealPosition;
        var onPart = garage.ScreenForCell(new Vector2Int(18, 14), new Vector2Int(5, 1));

        garage.PointerDown(onPart);
        garage.PointerMove(onPart + new Vector3(-30, 0, 0), frames: 5);
        garage.PointerUp();

        Assert.Equal(start, camera.RealPosition);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 144f)]
    public void A_wheel_notch_up_shows_more_by_the_same_step_at_any_frame_rate(float frame)
    {
        using var garage = new GarageFixture();
        var before = garage.CameraModel.Zoom;

        // Written straight to the raw input, to be read by the tick that follows. A step scaled by
        // frame time would come out 2.4 times larger at 1/60 than at 1/144, while both cases
        // expect 0.6.
        garage.Runtime.RawInput.WheelDelta = 1;
        garage.Runtime.Tick(frame);

        Assert.Equal(before + 0.6f, garage.CameraModel.Zoom, 3);
    }
}

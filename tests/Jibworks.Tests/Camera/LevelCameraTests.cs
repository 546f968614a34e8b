/*
 * Runs the level camera in LevelCameraFixture and measures where it goes. The follow tests collect
 * the camera's x after each frame and compare the differences between neighbours, since uneven
 * steps are what a player would see as judder. The other tests set a velocity, a zoom or stage
 * bounds, let some time pass, and compare the zoom kept in CameraModel with the size the Camera
 * really shows. These two can differ, because the stage bounds limit the view but leave the
 * model's zoom alone.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Engine.Physics;

namespace Jibworks.Tests.Cameras;

/// <summary>The level's follow rig: easing after the crane at any frame rate, the speed zoom and the stage bounds.</summary>
public class LevelCameraTests
{
    /// <summary>Moves its object at a constant speed every frame.</summary>
    private sealed class Mover : Jibworks.Engine.Core.Behaviour
    {
        /// <summary>
        /// May be changed between runs; the test sets it to 0 to stop the target.
        /// </summary>
        public float Speed;

        protected override void Update() =>
            Transform.Position += new System.Numerics.Vector3(Speed * Jibworks.Engine.Timing.Time.DeltaTime, 0, 0);
    }

    [Fact]
    public void It_eases_after_a_moving_target_without_jumps_and_settles_on_it_when_it_stops()
    {
        using var level = new LevelCameraFixture();
        var target = level.Scene.Create("Target");
        var mover = target.AddComponent(new Mover { Speed = 4 });
        level.Follow.SetFollowTo(target.Transform);
        var xs = new List<float>();
        level.Run(3, each: () => xs.Add(level.Camera.Transform.Position.X));

        // After 3 s the target is 12 units along, and the camera must trail it by 0.5 to 2 units.
        float lag = target.Transform.Position.X - xs[^1];
        // Behind the crane by about its speed times the damping, never ahead of it.
        Assert.InRange(lag, 0.5f, 2f);
        // Once caught up, the camera moves the same way every frame: nothing judders.
        var steps = xs.Zip(xs.Skip(1), (a, b) => b - a).Skip(120).ToArray();
        Assert.True(steps.Max() - steps.Min() < 0.01f * steps.Average(), $"steps {steps.Min()}..{steps.Max()}");

        mover.Speed = 0;
        level.Run(3);
        Assert.Equal(target.Transform.Position.X, level.Camera.Transform.Position.X, 2);
    }

    /// <summary>
    /// At 144 frames a second many frames pass without a physics step. A camera tied to the stepped
    /// position would stand still in those and jump in the others, which the spread check at the
    /// end would catch.
    /// </summary>
    [Theory]
    [InlineData(144f)]
    [InlineData(60f)]
    public void Following_a_body_moved_by_the_physics_it_glides_at_any_frame_rate(float fps)
    {
        // Steps come every 0.02 s, frames faster or in between: the rig follows the body where it is drawn.
        using var level = new LevelCameraFixture();
        level.Body.LinearVelocity = new Vector2(4, 0);
        var xs = new List<float>();
        level.Run(3, fps, () => xs.Add(level.Camera.Transform.Position.X));
        // Skips two seconds of frames whatever the rate: 288 at 144 and 120 at 60.
        var steps = xs.Zip(xs.Skip(1), (a, b) => b - a).Skip((int)(2 * fps)).ToArray();
        Assert.True(steps.Max() - steps.Min() < 0.01f * steps.Average(), $"steps {steps.Min()}..{steps.Max()}");
    }

    [Fact]
    public void The_camera_takes_the_same_path_at_60_and_144_frames_a_second()
    {
        // Each rate gets a level of its own. The body stops for only the last quarter second, so
        // the paths are compared while the camera is still easing and a dependence on frame rate
        // would show.
        float At(float fps)
        {
            using var level = new LevelCameraFixture();
            level.Body.LinearVelocity = new Vector2(3, 1);
            level.Run(1.5f, fps);
            level.Body.LinearVelocity = Vector2.Zero;
            level.Run(0.25f, fps);
            return level.Camera.Transform.Position.X;
        }

        Assert.Equal(At(60), At(144), 1);
    }

    [Fact]
    public void A_new_target_is_taken_at_once()
    {
        using var level = new LevelCameraFixture();
        var other = level.Scene.Create("Cargo");
        other.Transform.Position = new System.Numerics.Vector3(40, 3, 0);
        level.Follow.SetFollowTo(other.Transform);
        level.Follow.SetOffset(new System.Numerics.Vector3(0, 2, 0));
        // This is one single frame. The exact result (40, 3 + 2) therefore shows that a new target
        // is jumped to, without easing.
        level.Run(1 / 60f);
        Assert.Equal(new Vector2(40, 5), level.Camera.Transform.Position2);
    }

    [Fact]
    public void Driving_fast_widens_the_view_and_after_a_wait_it_returns_to_the_default_and_no_further()
    {
        using var level = new LevelCameraFixture();
        Assert.Equal(7f, level.CameraModel.Zoom);

        level.Body.LinearVelocity = new Vector2(5, 0);
        level.Run(1);
        Assert.Equal(8f, level.CameraModel.Zoom, 1);
        Assert.Equal(level.CameraModel.Zoom, level.Camera.OrthographicSize, 3);

        // At this low speed the view should return, but only after a wait that ends between 0.2
        // and 0.3 s: the zoom is still unchanged after the first run and smaller after the second.
        // One more second brings it to exactly 7, the default, where it stops.
        level.Body.LinearVelocity = new Vector2(0.5f, 0);
        float wide = level.CameraModel.Zoom;
        level.Run(0.2f);
        Assert.Equal(wide, level.CameraModel.Zoom);
        level.Run(0.1f);
        Assert.True(level.CameraModel.Zoom < wide);
        level.Run(1);
        Assert.Equal(7f, level.CameraModel.Zoom);

        // Reversing is as fast as driving forwards.
        level.Body.LinearVelocity = new Vector2(-5, 0);
        level.Run(1);
        Assert.Equal(8f, level.CameraModel.Zoom, 1);
    }

    [Fact]
    public void A_default_zoom_past_the_widest_reaches_the_view_unclamped_and_speed_does_not_raise_it()
    {
        using var level = new LevelCameraFixture();
        // The default is raised along with the zoom, as the view returns to the default when the
        // body is slow. The speed of 6 is more than the 5 that widens the view from 7 in the test
        // above, yet here it must change nothing.
        level.CameraModel.SetDefZoom(14f);
        level.CameraModel.SetZoom(14f);
        level.Body.LinearVelocity = new Vector2(6, 0);
        level.Run(1);
        Assert.Equal(14f, level.Camera.OrthographicSize);
        level.Body.LinearVelocity = Vector2.Zero;
        level.Run(1);
        Assert.Equal(14f, level.CameraModel.Zoom);
    }

    // Stage bounds 100 wide and 30 tall at 16:9: a view of half-height 7 is 24.9 wide.
    public static TheoryData<string, Vector2, float> Places => new()
    {
        { "far left, below the ground", new(-200, -50), 7f },
        { "far right, above the sky", new(300, 80), 7f },
        { "inside, near the left edge", new(-48, 10), 7f },
        { "inside, zoomed out by speed near the top", new(20, 14), 12f },
        { "lens wider than the stage is tall", new(0, 0), 20f },
    };

    /// <summary>
    /// At zoom 7 the centre may lie from x = -50 + 12.4 = -37.6 and from y = -5 + 7 = 2, so the
    /// target at x = -48 is already too far left. At zoom 12 the highest centre is 25 - 12 = 13,
    /// below the target's 14. At zoom 20 the view would be 40 tall in a stage of 30, so the lens
    /// itself has to shrink.
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void The_view_never_shows_past_the_stage_bounds(string where, Vector2 target, float zoom)
    {
        using var level = new LevelCameraFixture();
        var bounds = new Bounds2D(new Vector2(-50, -5), new Vector2(50, 25));
        level.StageBounds.SetBounds(bounds);
        level.CameraModel.SetDefZoom(zoom);
        level.CameraModel.SetZoom(zoom);
        // The body is moved in one go, and the two seconds that follow give the camera time to
        // arrive.
        level.Body.Transform.Position = new System.Numerics.Vector3(target, 0);
        level.Run(2);

        var (min, max) = level.Camera.ViewBounds;
        Assert.True(min.X >= bounds.Min.X - 1e-3f && min.Y >= bounds.Min.Y - 1e-3f, $"{where}: {min}");
        Assert.True(max.X <= bounds.Max.X + 1e-3f && max.Y <= bounds.Max.Y + 1e-3f, $"{where}: {max}");
        // The asked-for zoom is kept for when the stage allows it again.
        Assert.Equal(zoom, level.CameraModel.Zoom);
    }

    [Theory]
    [InlineData("lower than the default view", 16f, 8f, 4f)] // fits: half of 8 tall
    [InlineData("smaller than the closest view", 6f, 4f, 5f)] // centred at the closest zoom
    public void Bounds_smaller_than_the_view_show_as_much_as_fits_and_stay_centred(string what, float width, float height, float shown)
    {
        // The body starts to the left of the bounds, which begin at x = 10, so a camera that
        // simply followed it would miss the centre.
        using var level = new LevelCameraFixture(start: new Vector2(3, 1));
        var bounds = new Bounds2D(new Vector2(10, 0), new Vector2(10 + width, height));
        level.StageBounds.SetBounds(bounds);
        level.Run(0.5f);

        // The size in the case is held between MinZoom and the default zoom of 7 before it is
        // compared.
        Assert.Equal(MathF.Max(ConfigModel.Camera.MinZoom, MathF.Min(shown, 7f)), level.Camera.OrthographicSize, 3);
        var centre = bounds.Center;
        // Checked before the centre so that a position that is not a number fails with the name of
        // the case.
        Assert.True(float.IsFinite(level.Camera.Transform.Position.X), what);
        Assert.Equal(centre.X, level.Camera.Transform.Position.X, 3);
        Assert.Equal(centre.Y, level.Camera.Transform.Position.Y, 3);
    }
}

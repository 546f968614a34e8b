/*
 * Checks how a crane's base is built and how it drives inside a running headless level. A test
 * starts its own LevelHarness, finds the base by part type and reads its wheel joints, either from
 * the scene object or through BaseMoveController. The motor tests set the stick on the crane model
 * and read the joints straight back, without running a frame in between. The track and driving
 * tests let the simulation run and then compare positions or counters. Disposing the harness stops
 * the game before its temporary folder is deleted.
 */
using System.Numerics;
using Jibworks.Caterpillar;
using Jibworks.CranePart;
using Jibworks.CranePart.Bases;
using Jibworks.Engine.Input;
using Jibworks.Engine.Physics;
using static Jibworks.Core.Types.CranePartType;

namespace Jibworks.Tests.Crane;

/// <summary>Bases in a level: where their wheels are, which way the motors turn, and that the crane goes where it is driven.</summary>
public class DriveTests
{
    [Fact]
    public void A_wheeled_base_has_a_wheel_under_its_first_and_last_cell_on_a_suspended_motor_joint()
    {
        using var h = new LevelHarness(Builds.Of(Builds.Item(BaseWheelsStarter, 10, 10, 5, 1)));
        var part = h.Part(BaseWheelsStarter);
        var joints = part.View.SceneObject.GetComponents<WheelJoint2D>();

        Assert.Equal(2, joints.Length);
        // Anchors are measured from the base's own corner, not from the level: at length 5 the
        // first cell's centre is 0.5 and the last is 4 + 0.5 = 4.5, although the item is laid at
        // 10.
        Assert.Equal(new Vector2(0.5f, 0.5f - BaseWheelsGeneratorController.WheelDrop), joints[0].Anchor);
        Assert.Equal(new Vector2(4.5f, 0.5f - BaseWheelsGeneratorController.WheelDrop), joints[1].Anchor);
        var view = (CraneBaseView)part.View;
        // Frequency and damping are compared with the view's own values, so retuning the base
        // keeps this passing; the angle is pinned to 90.
        Assert.All(joints, j => Assert.Equal((view.Frequency, view.DampingRation, 90f), (j.Frequency, j.DampingRatio, j.SuspensionAngle)));
        Assert.Equal("Wheel (0)", joints[0].ConnectedBody!.SceneObject.Name);
    }

    [Fact]
    public void Stick_right_turns_every_wheel_clockwise_at_the_base_speed_and_releasing_it_brakes()
    {
        using var h = new LevelHarness();
        var part = h.Part(BaseWheelsStarter);
        var view = (CraneBaseView)part.View;
        var joints = part.GetController<BaseMoveController>()!.WheelJoints;

        h.Model.Move(1f);
        // A positive stick gives a negative motor speed, which is clockwise: Move(1) sets -Speed,
        // and Move(-0.5) below sets +0.5 × Speed.
        Assert.All(joints, j => Assert.Equal((true, -view.Speed, view.MotorTorque), (j.UseMotor, j.MotorSpeed, j.MaxMotorTorque)));
        h.Model.Move(-0.5f);
        Assert.All(joints, j => Assert.Equal(view.Speed * 0.5f, j.MotorSpeed));
        h.Model.StopMove();
        // Braking keeps the motor on with a target speed of 0 and a share of the torque. With
        // UseMotor off the wheels would roll freely instead.
        Assert.All(joints, j => Assert.Equal((true, 0f, view.MotorTorque * BaseMoveController.BrakeShare), (j.UseMotor, j.MotorSpeed, j.MaxMotorTorque)));
    }

    [Fact]
    public void A_broken_base_no_longer_drives()
    {
        using var h = new LevelHarness();
        var part = h.Part(BaseWheelsStarter);
        var joints = part.GetController<BaseMoveController>()!.WheelJoints;
        h.Model.Move(1f);
        part.Die(Jibworks.Core.Types.DeathReason.Silent);
        h.Model.Move(-1f);
        // The joints keep the order given before the part died, -Speed from Move(1). Had Move(-1)
        // still reached them, the speed would be +Speed.
        Assert.All(joints, j => Assert.Equal(-((CraneBaseView)part.View).Speed, j.MotorSpeed));
    }

    [Fact]
    public void A_crawler_is_a_row_of_pinned_sections_each_on_a_road_wheel_with_a_closed_track_round_them()
    {
        using var h = new LevelHarness(Builds.Of(Builds.Item(BaseCrawler, 10, 10, 5, 1)));
        var part = h.Part(BaseCrawler);
        var generator = part.GetController<BaseCrawlerGeneratorController>()!;

        Assert.Equal(5, generator.SectionsCnt);
        Assert.Equal(5, generator.WheelsCnt);
        Assert.Equal(5, part.GetController<BaseMoveController>()!.WheelJoints.Count);
        // Section 0 has nothing before it to be pinned to, so the loop over the pins starts at 1.
        Assert.Null(generator.GetSection(0).SectionJoint);
        for (int i = 1; i < 5; i++)
        {
            var pin = generator.GetSection(i).SectionJoint!;
            Assert.Same(generator.GetSection(i - 1).Rigidbody, pin.ConnectedBody);
            Assert.True(pin.UseLimits);
            // Min and Max make the check independent of which of the two limits holds the smaller
            // angle.
            Assert.Equal((-30f, 20f), (MathF.Min(pin.LowerAngle, pin.UpperAngle), MathF.Max(pin.LowerAngle, pin.UpperAngle)));
        }
        // A spring or joint held at cell (12, 10) holds the section under it; the crawler as a whole is section 0.
        var bodies = part.GetModel<CranePartRigidbodyModel>()!;
        Assert.Same(generator.GetSection(2).Rigidbody, bodies.GetRigidbody(new Jibworks.Engine.Mathematics.Vector2Int(12, 10)));
        Assert.Same(generator.GetSection(0).Rigidbody, bodies.GetRigidbody(Jibworks.Core.Values.Utils.NegativeInfinity));
        // A cell beyond the right end, 30 on a crawler covering 10 to 14, falls to the last
        // section.
        Assert.Same(generator.GetSection(4).Rigidbody, bodies.GetRigidbody(new Jibworks.Engine.Mathematics.Vector2Int(30, 10)));

        var track = generator.Caterpillar!;
        Assert.True(track.Cells.Count > 20);
        Assert.All(track.Cells, c => Assert.NotNull(c.Joint));
        // The last cell's joint leads back to the first cell, which is what closes the loop.
        Assert.Same(track.Cells[0].Rigidbody, track.Cells[^1].Joint!.ConnectedBody);
        Assert.False(track.IsOff());
    }

    [Fact]
    public void A_crawler_track_that_came_off_is_laid_round_its_wheels_again()
    {
        using var h = new LevelHarness(Builds.Of(Builds.Item(BaseCrawler, 10, 10, 4, 1)));
        h.Wait(1f);
        var track = h.Part(BaseCrawler).GetController<BaseCrawlerGeneratorController>()!.Caterpillar!;
        // The track goes up by 4 while the wheels stay, so IsOff turns true before any frame has
        // run.
        foreach (var cell in track.Cells) cell.Transform.Position += new Vector3(0, 4f, 0);
        Assert.True(track.IsOff());
        h.Game.Frames(1);
        Assert.True(track.Relays >= 1);
        h.Wait(0.5f);
        Assert.False(track.IsOff());
        int relays = track.Relays;
        h.Wait(1f);
        // An unchanged count over another second shows that the track stays on, rather than being
        // laid again and again.
        Assert.Equal(relays, track.Relays);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Driving_right_for_three_seconds_takes_the_crane_to_the_right(bool crawler)
    {
        using var h = new LevelHarness(crawler ? Builds.StarterOnCrawler() : Builds.Starter());
        h.Wait(1f);
        float start = h.BaseBody.Position.X;
        h.Hold(Key.Right, 3f);
        Assert.True(h.BaseBody.Position.X > start + 2.5f, $"from {start} to {h.BaseBody.Position.X}");
        // Hold runs only a short step after releasing the key, so the crane may still be rolling
        // right here; the drive left has to overcome that too.
        float there = h.BaseBody.Position.X;
        h.Hold(Key.A, 1.5f);
        Assert.True(h.BaseBody.Position.X < there - 1f, $"A drives left: {there} to {h.BaseBody.Position.X}");
    }
}

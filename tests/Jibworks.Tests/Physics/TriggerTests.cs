/*
 * Checks what trigger colliders report and that they never push: bodies falling through, resting
 * inside and being swept over, plus a shape on the interface layer that only a point query finds.
 * Each test builds a small world in a PhysicsScene, hangs ContactRecorder components on the
 * objects of interest, runs simulated seconds and then reads the recorded events. Recorders have
 * to be attached before the run they are to witness. Events read as kind, colon and the other
 * object's name, as in TriggerEnter:Ball.
 */
using System.Numerics;
using Jibworks.Engine.Physics;
using Jibworks.Core.Config;

namespace Jibworks.Tests.Physics;

public class TriggerTests
{
    [Theory]
    // A slow fall through a deep trigger, and a fast one through a thin trigger that only the substeps
    // catch (its enter and exit may come after the same fixed step).
    [InlineData(1f, 4f, 0f, 1)]
    [InlineData(1f, 4f, 0f, 4)]
    [InlineData(0.2f, 0.05f, -20f, 4)]
    public void FallingBodyEntersAndLeavesATriggerOnceEach(float ballRadius, float triggerHeight, float startSpeed, int substeps)
    {
        using var s = new PhysicsScene();
        s.World.Substeps = substeps;
        var zone = s.Object("Zone", new Vector2(0, 0));
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4, triggerHeight);
        box.IsTrigger = true;
        var zoneRecorder = zone.AddComponent<ContactRecorder>();

        var ball = s.Ball("Ball", new Vector2(0, 3), ballRadius);
        ball.LinearVelocity = new Vector2(0, startSpeed);
        var ballRecorder = ball.SceneObject.AddComponent<ContactRecorder>();

        s.RunSeconds(3f);

        // Guards the event checks below: an exit can only be expected once the ball is clear. With
        // radius 1 and height 4 the ball leaves the zone at y = -3, and this asks for y below -6.
        Assert.True(ball.Position.Y < -triggerHeight - 2 * ballRadius, "the ball should have fallen through");
        foreach (var (recorder, other) in new[] { (zoneRecorder, "Ball"), (ballRecorder, "Zone") })
        {
            Assert.Equal(1, recorder.Count("TriggerEnter"));
            Assert.Equal(1, recorder.Count("TriggerExit"));
            Assert.Equal("TriggerEnter:" + other, recorder.Events[0]);
            // Enter must be the first event and exit the last, so any stay reports have to fall
            // between them.
            Assert.Equal("TriggerExit:" + other, recorder.Events[^1]);
            Assert.Equal(0, recorder.Count("CollisionEnter"));
        }
    }

    public enum Shape { Box, Circle }

    [Theory]
    [InlineData(Shape.Box, Shape.Box)]
    [InlineData(Shape.Box, Shape.Circle)]
    [InlineData(Shape.Circle, Shape.Box)]
    [InlineData(Shape.Circle, Shape.Circle)]
    public void A_trigger_reports_what_rests_inside_it_every_step_and_pushes_nothing(Shape zoneShape, Shape bodyShape)
    {
        using var s = new PhysicsScene();
        s.Floor();
        // Both zone shapes enclose the crate from the start. The box covers y -1 to 3, and the
        // crate's farthest corner, (0.8, 0), is about 1.28 from the circle's centre, well within
        // 2.5.
        var zone = s.Object("Zone", new Vector2(0, 1));
        if (zoneShape == Shape.Box) zone.AddComponent(new BoxCollider2D { Size = new Vector2(6, 4), IsTrigger = true });
        else zone.AddComponent(new CircleCollider2D { Radius = 2.5f, IsTrigger = true });
        var crate = bodyShape == Shape.Box ? s.Box("Crate", new Vector2(0.3f, 0.5f), Vector2.One) : s.Ball("Crate", new Vector2(0.3f, 0.5f), 0.5f);
        // Kept awake so that the stay count below covers the whole run and does not depend on when
        // a resting body falls asleep.
        crate.CanSleep = false;
        var recorder = crate.SceneObject.AddComponent<ContactRecorder>();

        s.RunSeconds(2f);

        Assert.Equal(1, recorder.Count("TriggerEnter"));
        Assert.True(recorder.Count("TriggerStay") > 90, $"{recorder.Count("TriggerStay")} stays");
        Assert.Equal(0, recorder.Count("TriggerExit"));
        Assert.Equal(0, recorder.Count("CollisionEnter:Zone"));
        // It rests on the floor, not pushed out of the zone or held up by it.
        Assert.Equal(0.5f, crate.Position.Y, 1);
        Assert.Equal(0.3f, crate.Position.X, 2);
        // What touches it is the floor alone: the zone is no contact.
        var points = new ContactPoint2D[8];
        int n = crate.GetContacts(points);
        // Without this the loop below would pass on an empty contact list. Only the first n
        // entries of the array are filled.
        Assert.True(n > 0);
        for (int i = 0; i < n; i++) Assert.Equal("Floor", points[i].OtherCollider.Name);
    }

    [Fact]
    public void A_catch_zone_swept_over_resting_boxes_meets_each_once_and_moves_none()
    {
        using var s = new PhysicsScene();
        s.Floor();
        var boxes = new[] { -2f, 0f, 2f }.Select(x => s.Box("Box" + x, new Vector2(x, 0.5f), Vector2.One)).ToArray();
        var recorders = boxes.Select(b => b.SceneObject.AddComponent<ContactRecorder>()).ToArray();
        // The boxes settle first, so the positions taken next are resting ones and any later shift
        // must come from the sweep.
        s.RunSeconds(1f);
        var rested = boxes.Select(b => b.Position).ToArray();

        // The hook's catch zone: a trigger on a child of a body that code moves along.
        var hook = s.Box("Hook", new Vector2(-6, 3), new Vector2(0.3f, 0.3f), RigidbodyType2D.Kinematic);
        // The zone covers y 0.4 to 2.0 and so cuts into the boxes, whose tops are at 1, while the
        // hook itself passes above them at y 3.
        var zone = s.Object("CatchZone", new Vector2(-6, 1.2f), hook.Transform);
        zone.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 1.6f), IsTrigger = true });
        var sweep = s.Scene.Create("Sweep").AddComponent(new Sweeper { Body = hook, From = -6, To = 6, Seconds = 3 });
        // Half a second longer than the sweep, so the zone has stopped at x = 6, well past the
        // last box's edge at 2.5, and every exit has been reported.
        s.RunSeconds(3.5f);

        for (int i = 0; i < boxes.Length; i++)
        {
            Assert.Equal(1, recorders[i].Count("TriggerEnter"));
            Assert.Equal(1, recorders[i].Count("TriggerExit"));
            Assert.True(Vector2.Distance(rested[i], boxes[i].Position) < 1e-3f, $"box {i} moved to {boxes[i].Position}");
        }
        Assert.Equal(6f, hook.Position.X, 3);
    }

    /// <summary>Drives a kinematic body from one x to another at a steady speed, one physics step at a time.</summary>
    private sealed class Sweeper : Jibworks.Engine.Core.Behaviour
    {
        public Rigidbody2D Body = null!;
        public float From, To, Seconds;
        private float _t;

        protected override void FixedUpdate()
        {
            // Time is capped at Seconds, so the target stays on To once the sweep is over. Seconds
            // must be above zero because the next line divides by it. From -6 to 6 in 3 seconds, a
            // time of 1.5 gives x = 0.
            _t = MathF.Min(Seconds, _t + Jibworks.Engine.Timing.Time.DeltaTime);
            Body.MovePosition(new Vector2(From + (To - From) * _t / Seconds, Body.Position.Y));
        }
    }

    [Fact]
    public void A_pointer_only_shape_meets_nothing_in_the_physics_and_the_pointer_still_finds_it()
    {
        using var s = new PhysicsScene();
        s.Floor();
        var tapArea = s.Object("TapArea", new Vector2(0, 2));
        // The layer is what keeps this shape out of the physics; it is otherwise a trigger like
        // those above, and the ball starts inside it.
        tapArea.Layer = GameLayers.Ui;
        tapArea.AddComponent(new BoxCollider2D { Size = new Vector2(4, 6), IsTrigger = true });
        var areaRecorder = tapArea.AddComponent<ContactRecorder>();
        var ball = s.Ball("Ball", new Vector2(0, 4), 0.3f);
        var ballRecorder = ball.SceneObject.AddComponent<ContactRecorder>();

        s.RunSeconds(2f);

        Assert.Empty(areaRecorder.Events);
        Assert.DoesNotContain(ballRecorder.Events, e => e.EndsWith(":TapArea", StringComparison.Ordinal));
        Assert.Equal(1, s.World.TouchingPairCount); // the ball on the floor
        // The point lies inside the area, which covers x -2 to 2 and y -1 to 5, and far from the
        // ball, which is on the floor by now.
        Assert.Equal("TapArea", s.World.OverlapPoint(new Vector2(1.5f, 4f))?.Name);
    }
}

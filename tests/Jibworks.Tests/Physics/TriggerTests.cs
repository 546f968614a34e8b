using System.Numerics;
using Jibworks.Engine.Physics;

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

        Assert.True(ball.Position.Y < -triggerHeight - 2 * ballRadius, "the ball should have fallen through");
        foreach (var (recorder, other) in new[] { (zoneRecorder, "Ball"), (ballRecorder, "Zone") })
        {
            Assert.Equal(1, recorder.Count("TriggerEnter"));
            Assert.Equal(1, recorder.Count("TriggerExit"));
            Assert.Equal("TriggerEnter:" + other, recorder.Events[0]);
            Assert.Equal("TriggerExit:" + other, recorder.Events[^1]);
            Assert.Equal(0, recorder.Count("CollisionEnter"));
        }
    }
}

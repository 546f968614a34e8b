/*
 * Checks that layer pairs which start out not colliding let a crate fall through the floor, and
 * that allowing the collision takes effect on objects already in the scene. The same crate is
 * dropped twice, before and after the change.
 */
using System.Numerics;
using Jibworks.Engine.Physics;
using Jibworks.Core.Config;

namespace Jibworks.Tests.Physics;

public class LayerTests
{
    public enum Change { SetCollision, SwitchGroundLayer }

    [Theory]
    [InlineData("Shatters", "CranePart", Change.SetCollision)]
    [InlineData("RopeBoneBroken", "CranePart", Change.SetCollision)]
    [InlineData("Crane", "Ground", Change.SetCollision)]
    [InlineData("Cargo", "Ui", Change.SetCollision)]
    [InlineData("Shatters", "Cargo", Change.SwitchGroundLayer)]
    public void LayersThatMustNotCollideDoNotUntilAllowed(string fallingLayer, string groundLayer, Change change)
    {
        using var s = new PhysicsScene();
        int falling = PhysicsLayers.NameToLayer(fallingLayer);
        int ground = PhysicsLayers.NameToLayer(groundLayer);
        // Guards the premise: if the pair already collided, the first drop would prove nothing.
        Assert.False(PhysicsLayers.Collides(falling, ground));
        var floor = s.Floor();
        floor.SceneObject.Layer = ground;
        var crate = s.Box("Crate", new Vector2(0, 2), Vector2.One);
        crate.SceneObject.Layer = falling;

        s.RunSeconds(1.5f);
        // Free fall for 1.5 seconds covers about 11 units, so a crate that passes through is far
        // below the floor's top at 0.
        Assert.True(crate.Position.Y < -2f, $"{fallingLayer} should pass through {groundLayer}");

        if (change == Change.SetCollision) PhysicsLayers.SetCollision(falling, ground, true);
        else floor.SceneObject.Layer = GameLayers.Ground;
        crate.Transform.Position = new Vector3(0, 2, 0);
        // The second drop must start from rest, not with the speed gained in the first fall.
        crate.LinearVelocity = Vector2.Zero;

        s.RunSeconds(1.5f);
        // A crate one unit high resting on a top at 0 has its centre at 0.5.
        Assert.InRange(crate.Position.Y, 0.45f, 0.55f);
    }
}

using System.Numerics;
using Jibworks.Engine.Physics;

namespace Jibworks.Tests.Physics;

public class TransformSyncTests
{
    [Theory]
    [InlineData(-2f, 1.5f, 30f, false)]
    [InlineData(1f, -1f, 0f, false)]
    [InlineData(-1f, -2f, 115f, true)]
    [InlineData(-1.5f, 0.5f, -60f, true)]
    public void ColliderUnderMirroredScaledParentSitsWhereTheTransformSays(float scaleX, float scaleY, float rotation, bool parentHasBody)
    {
        using var s = new PhysicsScene();
        var parent = s.Object("Parent", new Vector2(3, 2));
        parent.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        parent.Transform.LocalRotation = rotation;
        if (parentHasBody) parent.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var child = s.Object("Child", Vector2.Zero, parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0.5f, 0);
        child.Transform.LocalRotation = 20f;
        var box = child.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 0.4f);
        box.Offset = new Vector2(0.3f, 0f);

        s.Run(1);

        // Points of the box in the child's local space, and points just outside it.
        var inside = new[] { new Vector2(0.3f, 0f), new Vector2(0.75f, 0.15f), new Vector2(-0.15f, -0.15f), new Vector2(0.75f, -0.15f) };
        var outside = new[] { new Vector2(0.3f, 0.3f), new Vector2(-0.3f, 0f), new Vector2(0.9f, 0f), new Vector2(-0.3f, 0.15f) };
        foreach (var p in inside)
            Assert.Same(box, s.World.OverlapPoint(child.Transform.TransformPoint(p)));
        foreach (var p in outside)
            Assert.Null(s.World.OverlapPoint(child.Transform.TransformPoint(p)));
    }

    public enum Teleport { ByOwnTransform, ByParentTransform }

    [Theory]
    [InlineData(Teleport.ByOwnTransform)]
    [InlineData(Teleport.ByParentTransform)]
    public void TransformFollowsTheBodyAndATeleportMovesTheBody(Teleport teleport)
    {
        using var s = new PhysicsScene();
        var holder = s.Object("Holder", new Vector2(0, 0));
        var rb = s.Box("Crate", new Vector2(0, 10), Vector2.One);
        rb.Transform.SetParent(holder.Transform);
        rb.AngularVelocity = 90f;

        s.RunSeconds(0.5f);
        Assert.True(rb.Position.Y < 9.5f, "the crate should fall");
        Assert.Equal(rb.Position.X, rb.Transform.Position.X, 4);
        Assert.Equal(rb.Position.Y, rb.Transform.Position.Y, 4);
        Assert.Equal(rb.Rotation, rb.Transform.Rotation, 2);
        Assert.InRange(rb.Rotation, 40f, 50f);

        var target = new Vector2(20, 30);
        if (teleport == Teleport.ByOwnTransform) rb.Transform.Position = new Vector3(target, 0);
        else holder.Transform.Position += new Vector3(target - rb.Transform.Position2, 0);

        // Queries see the new place at once; the fall carries on from there.
        Assert.Same(rb.SceneObject, s.World.OverlapPoint(target)?.SceneObject);
        float speed = rb.LinearVelocity.Y;
        s.Run(1);
        Assert.InRange(rb.Position.X, target.X - 0.01f, target.X + 0.01f);
        Assert.InRange(rb.Position.Y, target.Y + speed / 60f - 0.05f, target.Y);
        Assert.Equal(rb.Position.Y, rb.Transform.Position.Y, 4);
    }
}

/*
 * Checks that transforms, bodies and collider shapes agree in both directions. Collider placement
 * is probed with point queries under scaled, turned and mirrored parents, before and after a fall.
 * Teleports through a transform must move the body, while physics steps must move the transform.
 * Drawn poses may trail the body by up to one step, so comparisons between the two allow for that.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Tests.Physics;

public class TransformSyncTests
{
    // Points of the test box in its own object's space, and points just outside it.
    private static readonly Vector2[] Inside = { new(0.3f, 0f), new(0.75f, 0.15f), new(-0.15f, -0.15f), new(0.75f, -0.15f) };
    /// <summary>
    /// Some of these catch particular mistakes: (-0.3, 0) would be hit if the offset were flipped
    /// to the wrong side, and (0.3, 0.3) if width and height were swapped.
    /// </summary>
    private static readonly Vector2[] Outside = { new(0.3f, 0.3f), new(-0.3f, 0f), new(0.9f, 0f), new(-0.3f, 0.15f) };
    /// <summary>
    /// Offset 0.3 plus or minus half the width 0.5, and half the height 0.2. These three tables
    /// must change together with the Size and Offset set in the test.
    /// </summary>
    private static readonly Vector2[] Corners = { new(-0.2f, -0.2f), new(0.8f, -0.2f), new(0.8f, 0.2f), new(-0.2f, 0.2f) };

    [Theory]
    [InlineData(-2f, 1.5f, 30f, 1f, 1f, false)]
    [InlineData(1f, -1f, 0f, 1.5f, 1f, false)]
    [InlineData(-1f, 1f, 0f, 1f, 1f, true)]
    [InlineData(-1f, -2f, 115f, 1f, -1.5f, true)]
    [InlineData(1.5f, 1.5f, -60f, -0.5f, 2f, true)]
    public void ColliderUnderMirroredScaledParentLandsWhereTheTransformSays(
        float frameScaleX, float frameScaleY, float frameRotation, float pieceScaleX, float pieceScaleY, bool falls)
    {
        using var s = new PhysicsScene();
        s.Floor(top: -6f);
        // Frame (mirrored, scaled, turned) > Part (the body, when it falls) > Piece (the collider, scaled again).
        var frame = s.Object("Frame", new Vector2(3, 2));
        frame.Transform.LocalScale = new Vector3(frameScaleX, frameScaleY, 1);
        frame.Transform.LocalRotation = frameRotation;
        var part = s.Object("Part", Vector2.Zero, frame.Transform);
        // Object placed it in world space, so the local place has to be set after the parent is
        // given.
        part.Transform.LocalPosition = new Vector3(1f, 1f, 0);
        part.Transform.LocalRotation = 10f;
        // The body sits on Part and its collider on the child Piece. Frozen rotation keeps the
        // part from tipping on landing, so it can rest on one corner.
        if (falls) part.AddComponent<Rigidbody2D>().FreezeRotation = true;
        var piece = s.Object("Piece", Vector2.Zero, part.Transform);
        piece.Transform.LocalPosition = new Vector3(1f, 0.5f, 0);
        piece.Transform.LocalRotation = 20f;
        piece.Transform.LocalScale = new Vector3(pieceScaleX, pieceScaleY, 1);
        var box = piece.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 0.4f);
        box.Offset = new Vector2(0.3f, 0f);

        // No step has run yet, so the query must already see the shapes where the transforms put
        // them.
        AssertBoxWhereTransformSays(s, box);
        if (!falls) return;

        float startY = part.Transform.Position.Y;
        s.RunSeconds(3f);

        Assert.True(part.Transform.Position.Y < startY - 1f, "the part should have fallen");
        AssertBoxWhereTransformSays(s, box);
        // Mirroring and turning change which corner points down, so the lowest is searched for in
        // world space.
        float lowest = Corners.Min(c => piece.Transform.TransformPoint(c).Y);
        // Polygons rest a skin's width apart (Aether keeps a small radius around each).
        Assert.InRange(lowest, -6.025f, -5.975f);
    }

    private static void AssertBoxWhereTransformSays(PhysicsScene s, BoxCollider2D box)
    {
        var t = box.Transform;
        foreach (var p in Inside)
            Assert.Same(box, s.World.OverlapPoint(t.TransformPoint(p)));
        foreach (var p in Outside)
            Assert.Null(s.World.OverlapPoint(t.TransformPoint(p)));
    }

    public enum Teleport { ByOwnTransform, ByParentTransform }

    [Theory]
    [InlineData(Teleport.ByOwnTransform, 1f)]
    [InlineData(Teleport.ByParentTransform, 1f)]
    [InlineData(Teleport.ByOwnTransform, -1f)]
    [InlineData(Teleport.ByParentTransform, -1f)]
    public void TransformFollowsTheBodyAndATeleportMovesTheBody(Teleport teleport, float holderScaleX)
    {
        using var s = new PhysicsScene();
        var holder = s.Object("Holder", new Vector2(0, 0));
        holder.Transform.LocalScale = new Vector3(holderScaleX, 1, 1);
        var rb = s.Box("Crate", new Vector2(0, 10), Vector2.One);
        rb.Transform.SetParent(holder.Transform);
        rb.AngularVelocity = 90f;

        s.RunSeconds(0.5f);
        // Half a second of free fall is about 1.2 units, so the crate should be near 8.8.
        Assert.True(rb.Position.Y < 9.5f, "the crate should fall");
        AssertTransformOnBody(rb);
        // 90 degrees a second for half a second gives 45. The mirrored holder must not flip the
        // sign of the body's own angle.
        Assert.InRange(rb.Rotation, 40f, 50f);

        var target = new Vector2(20, 30);
        if (teleport == Teleport.ByOwnTransform) rb.Transform.Position = new Vector3(target, 0);
        else holder.Transform.Position += new Vector3(target - rb.Transform.Position2, 0);

        // Queries see the new place at once; the fall carries on from there.
        Assert.Same(rb.SceneObject, s.World.OverlapPoint(target)?.SceneObject);
        // Read before the step to bound the next frame's fall. A speed near -4.9 allows about 0.08
        // units, plus 0.05 of slack for gravity and timing.
        float speed = rb.LinearVelocity.Y;
        s.Run(1);
        Assert.InRange(rb.Position.X, target.X - 0.01f, target.X + 0.01f);
        Assert.InRange(rb.Position.Y, target.Y + speed / 60f - 0.05f, target.Y);
        AssertTransformOnBody(rb);
    }

    // Between steps the transform shows the body part of the way from its previous step to its latest one.
    private static void AssertTransformOnBody(Rigidbody2D rb)
    {
        float dt = Jibworks.Engine.Timing.Time.FixedDeltaTime;
        // One step's travel at the current speed is the furthest the drawn pose may trail, plus a
        // small rounding margin.
        Assert.InRange(Vector2.Distance(rb.Position, rb.Transform.Position2), 0f, rb.LinearVelocity.Length() * dt + 1e-3f);
        Assert.InRange(MathF.Abs(rb.Rotation - rb.Transform.Rotation), 0f, MathF.Abs(rb.AngularVelocity) * dt + 1e-2f);
    }

    [Fact]
    public void A_body_that_has_turned_for_minutes_keeps_its_shapes_and_its_turns()
    {
        using var s = new PhysicsScene();
        var rb = s.Box("Wheel", Vector2.Zero, new Vector2(0.8f, 0.8f));
        var spoke = s.Object("Spoke", new Vector2(0.6f, 0), rb.Transform);
        spoke.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.1f) });
        rb.GravityScale = 0;
        rb.AngularDamping = 0;
        // Ten minutes at 300 degrees a second.
        rb.Rotation = 180_000f + 30f;
        rb.AngularVelocity = 300f;
        s.Run(5);
        var own = rb.SceneObject.GetComponent<BoxCollider2D>()!;
        var child = spoke.GetComponent<BoxCollider2D>()!;
        // Taken after five frames, so shapes made while setting the large angle do not count as
        // rebuilt.
        var (ownFixture, childFixture) = (own.Fixtures[0], child.Fixtures[0]);

        s.Run(120);

        // Rebuilt shapes would mean every step remakes them (and feeds the garbage collector).
        Assert.Same(ownFixture, own.Fixtures[0]);
        Assert.Same(childFixture, child.Fixtures[0]);
        // The transform shows the angle wrapped to one turn, while the body keeps the running
        // total.
        Assert.InRange(rb.Transform.Rotation, -180f, 180f);
        Assert.True(rb.Rotation > 180_000f, $"the body keeps its turns: {rb.Rotation}");

        // Turning it through its transform keeps the turns too, so joint angles do not jump.
        float before = rb.Rotation;
        // The body must apply the change to its nearest turn: about 180,655 wraps to -65, the
        // transform is set to -55, and the body should read about 180,665.
        rb.Transform.Rotation = PhysicsMath.WrapDegrees(before) + 10f;
        Assert.Equal(before + 10f, rb.Rotation, 0);
    }
}

/*
 * Checks how a rope's settings become a chain of bones, a line and perhaps a hook. Most tests fill
 * a RopeInstaller.Settings, let the RopeHarness build the rope and inspect the view at once,
 * before any frame has run. Tests about motion, drawing or destruction then run frames, since
 * those effects only show after a step. Paths come either as points or as grid cells, and the ends
 * may be attached to bodies.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Rope;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Rope;

/// <summary>The chain of bones a rope lays along its path, and what it hangs from and ends in.</summary>
public class RopeGenerationTests
{
    /// <summary>
    /// Allowed error, in world units, for joint distances and for positions compared as whole
    /// vectors.
    /// </summary>
    private const float Eps = 1e-4f;

    /// <summary>
    /// The bone count is the length divided by the wanted spacing, rounded up, and the real spacing
    /// is the length divided by one less than that. A wanted spacing of 0 acts as 0.5. For 3.3 that
    /// is 6.6, so 7 bones, with 3.3 / 6 = 0.55 between them.
    /// </summary>
    [Theory]
    // length, wanted spacing, bones, spacing
    [InlineData(10f, 0f, 20, 10f / 19f)]
    [InlineData(10f, 0.5f, 20, 10f / 19f)]
    [InlineData(1f, 0f, 2, 1f)]
    [InlineData(3.3f, 0f, 7, 0.55f)]
    [InlineData(2f, 0.3f, 7, 2f / 6f)]
    [InlineData(0.75f, 0.1f, 8, 0.75f / 7f)]
    public void A_straight_path_gets_evenly_spaced_bones_from_its_first_point_to_its_last(float length, float wanted, int bones, float spacing)
    {
        using var h = new RopeHarness();
        var from = new Vector3(-3, 2, 0);
        var settings = RopeHarness.Straight(from, from + new Vector3(length, 0, 0));
        settings.SegmentLen = wanted;

        var rope = h.Rope(settings);

        Assert.Equal(bones, rope.Bones.Count);
        Assert.Equal(spacing, rope.SegmentLength, 4);
        for (int i = 0; i < bones; i++)
            Assert.Equal(from.X + i * spacing, rope.Bones[i].Transform.Position.X, 3);
        Assert.Equal(from.X + length, rope.Bones[^1].Transform.Position.X, 3);
        Assert.Equal(bones, rope.Lr.PositionCount);
        Assert.Equal("Bone 0", rope.Bones[0].Name);
        // Distance joints tie a bone to the one before it, so the first bone has none.
        Assert.Null(rope.Bones[0].DistJoint);
        Assert.All(rope.Bones.Skip(1), b => Assert.InRange(b.DistJoint!.Distance, spacing - Eps, spacing + Eps));
    }

    [Fact]
    public void Whatever_the_length_the_last_bone_lies_on_the_end_of_the_path_and_none_beyond_it()
    {
        using var h = new RopeHarness();
        // Failures are gathered so that one run reports every bad length and not just the first.
        var bad = new List<string>();
        // Starts just above 0.5, since shorter paths give a single bone. The odd step makes the
        // lengths fall at many different fractions of the spacing.
        for (float length = 0.55f; length < 25f; length += 0.0731f)
        {
            var rope = h.Rope(RopeHarness.Straight(Vector3.Zero, new Vector3(length, 0, 0)));
            float last = rope.Bones[^1].Transform.Position.X;
            if (MathF.Abs(last - length) > 1e-3f) bad.Add($"{length}: last bone at {last} of {rope.Bones.Count}");
            rope.Controller.Die(DeathReason.Silent);
            // The rope is removed and a frame run before the next one is built, so ropes do not
            // pile up in the scene.
            h.Run(1);
        }
        Assert.Empty(bad);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_path_no_longer_than_one_spacing_is_one_bone_hinged_to_its_drum_with_its_hook(float length)
    {
        using var h = new RopeHarness();
        var drum = h.Wheel("Drum", new Vector2(0, 3), 0.3f);
        // The path starts on the drum's left rim, its centre at 0 less the radius of 0.3.
        var settings = RopeHarness.Straight(new Vector3(-0.3f, 3, 0), new Vector3(-0.3f + length, 3, 0));
        settings.AttachTo = drum;

        var rope = h.Rope(settings);

        var bone = Assert.Single(rope.Bones);
        var hinge = bone.GetComponent<HingeJoint2D>()!;
        Assert.Same(drum, hinge.ConnectedBody);
        Assert.NotNull(rope.Hook);
        // One bone leaves no gaps to divide the length by, so the spacing must not come out as
        // infinity or NaN.
        Assert.True(float.IsFinite(rope.SegmentLength));
    }

    [Fact]
    public void A_path_of_one_point_builds_nothing_and_announces_nothing()
    {
        using var h = new RopeHarness();
        var settings = new RopeInstaller.Settings
        {
            RopeType = RopeType.Rope1,
            SceneType = SceneType.Manufacture,
            CellPoints = new[] { new Jibworks.Engine.Mathematics.Vector2Int(5, 5) },
            ContactSideTypes = new[] { ContactSideType.Left },
        };
        int generated = 0;

        var rope = h.Rope(settings);
        rope.OnGenerated += () => generated++;

        Assert.Empty(rope.Bones);
        Assert.Null(rope.Hook);
        Assert.Equal(0, generated);
        // The line must also stay empty once frames have run, when it would normally be drawn from
        // the bones.
        h.Run(2);
        Assert.Equal(0, rope.Lr.PositionCount);
    }

    [Fact]
    public void A_bone_reaching_a_corner_stays_on_the_old_line_and_the_next_segment_starts_from_it()
    {
        using var h = new RopeHarness();
        // Right 1.2, then up 1: with spacing 0.5 (m = ⌈2.2 / 0.5⌉ = 5, spacing 2.2 / 4 = 0.55).
        var settings = new RopeInstaller.Settings
        {
            RopeType = RopeType.RopeStarter,
            SceneType = SceneType.Manufacture,
            Path = new[] { Vector3.Zero, new Vector3(1.2f, 0, 0), new Vector3(1.2f, 1, 0) },
        };

        var rope = h.Rope(settings);

        var p = rope.Bones.Select(b => b.Transform.Position).ToArray();
        Assert.Equal(0.55f, rope.SegmentLength, 4);
        Assert.Equal(new Vector3(0.55f, 0, 0), p[1], new Vec3Comparer(Eps));
        // h = 1.1 < 1.2: still on the first line; then h = 1.65 ≥ 1.2: the bone overshoots the corner.
        Assert.Equal(new Vector3(1.65f, 0, 0), p[3], new Vec3Comparer(Eps));
        // The next bone heads from there to the last point.
        var dir = Vector3.Normalize(new Vector3(1.2f, 1, 0) - p[3]);
        // From (1.65, 0) the corner's second leg is about 1.097 long, so a step of 0.55 puts the
        // last bone near (1.424, 0.502), short of the path's end.
        Assert.Equal(p[3] + dir * 0.55f, p[4], new Vec3Comparer(Eps));
        Assert.NotNull(rope.Hook);
    }

    [Fact]
    public void The_starter_build_rope_lays_its_bones_over_the_pulleys_from_its_cells()
    {
        using var h = new RopeHarness();
        var drum = StarterCrane.Furnish(h);

        var rope = h.Rope(StarterCrane.Settings(StarterCrane.SavedRope, SceneType.Manufacture, drum));

        // Edge centres of (16,17) Left … (25,14) Left on the 40 x 30 grid around the origin, from the left of the
        // drum's rim (the drum stands on the winch's right cell) instead of (17,14)'s left edge.
        Assert.Equal(-1.5f - StarterCrane.DrumRadius, rope.Bones[0].Transform.Position.X, 4);
        Assert.Equal(-0.5f, rope.Bones[0].Transform.Position.Y, 4);
        Assert.Equal(33, rope.Bones.Count);
        // With 33 bones there are 32 gaps, so the path is roughly 16 to 16.6 units long.
        Assert.InRange(rope.SegmentLength, 0.5f, 0.52f);
        Assert.NotNull(rope.Hook);
        // As a child of the last bone, the hook moves along with the rope's end.
        Assert.Same(rope.Bones[^1].Transform, rope.Hook!.Transform.Parent);
        var hinge = rope.Bones[0].GetComponent<HingeJoint2D>()!;
        Assert.Same(drum, hinge.ConnectedBody);
        // Automatic anchors would be worked out from the bodies' positions; switched off, the
        // hinge keeps the rim point set below.
        Assert.False(hinge.AutoConfigureConnectedAnchor);
        Assert.Equal(new Vector2(-StarterCrane.DrumRadius, 0), hinge.ConnectedAnchor);
    }

    [Theory]
    [InlineData(SceneType.Manufacture)]
    [InlineData(SceneType.Construction)]
    public void The_starter_rope_is_built_hanging_where_its_hinge_holds_it_so_its_first_bone_does_not_jump(SceneType scene)
    {
        using var h = new RopeHarness();
        var drum = StarterCrane.Furnish(h);
        var rope = h.Rope(StarterCrane.Settings(StarterCrane.SavedRope, scene, drum));
        // Read before any frame runs, so these are the places where the bones were built.
        var first = rope.Bones[0].Transform.Position2;
        var second = rope.Bones[1].Transform.Position2;

        // The bodies join the world in the first frame; two steps follow.
        h.Run(3);

        Assert.InRange(Vector2.Distance(first, rope.Bones[0].Transform.Position2), 0f, 0.01f);
        // The second bone gets more room than the first because it hangs freely, while the first
        // is held by the hinge.
        Assert.InRange(Vector2.Distance(second, rope.Bones[1].Transform.Position2), 0f, 0.05f);
    }

    [Fact]
    public void Cell_points_are_shifted_by_the_local_position_of_the_transform_they_apply()
    {
        using var h = new RopeHarness();
        var crane = h.Scene.Create("Crane");
        crane.Transform.LocalPosition = new Vector3(10, 5, 0);
        // Without a drum the rope starts at the edge of its first cell and not at a drum's rim.
        var settings = StarterCrane.Settings(StarterCrane.SavedRope, SceneType.Manufacture, null);
        settings.ApplyTransformFrom = crane.Transform;

        var rope = h.Rope(settings);

        // The left edge of cell (17, 14) is at (-3, -0.5) on the centred grid, and the crane's
        // offset of (10, 5) moves it to (7, 4.5).
        Assert.Equal(new Vector3(7f, 4.5f, 0), rope.Bones[0].Transform.Position);
    }

    [Fact]
    public void The_first_bone_hangs_at_the_given_anchor_of_a_body_without_a_circle()
    {
        using var h = new RopeHarness();
        var block = h.Box("Block", new Vector2(0, 4));
        var settings = RopeHarness.Straight(new Vector3(0.2f, 4, 0), new Vector3(0.2f, 2, 0));
        settings.AttachTo = block;
        // The anchor is in the block's own space: the path starts at x 0.2 and the block stands at
        // x 0, at the same height.
        settings.AttachToAnchor = new Vector2(0.2f, 0);

        var rope = h.Rope(settings);

        Assert.Equal(new Vector2(0.2f, 0), rope.Bones[0].GetComponent<HingeJoint2D>()!.ConnectedAnchor);
    }

    [Fact]
    public void A_tie_rope_without_hook_is_thin_light_and_pinned_to_its_body_at_the_anchor()
    {
        using var h = new RopeHarness();
        var hookBody = h.Box("Hook", new Vector2(0, 3));
        var cargo = h.Box("Cargo", new Vector2(0.5f, 2), RigidbodyType2D.Dynamic);
        // Expected sizes are taken from the template, so the checks below test the halving and not
        // particular configured numbers.
        var template = h.Container.Resolve<RopesStaticRepository>().Get(RopeType.Rope2)!;
        var settings = new RopeInstaller.Settings
        {
            RopeType = RopeType.Rope2,
            SceneType = SceneType.Construction,
            Path = new[] { new Vector3(0, 3, 0), new Vector3(0, 3 - ConfigModel.Rope.PickUpLength, 0) },
            SegmentLen = ConfigModel.Rope.PickUpSegmentLen,
            IsMinified = true,
            CreateHook = false,
            AttachTo = hookBody,
            FinalAttachTo = cargo,
            FinalAttachToAnchor = new Vector2(0.25f, 0.25f),
        };

        var rope = h.Rope(settings);

        Assert.Null(rope.Hook);
        Assert.Equal(8, rope.Bones.Count);
        // The far end is pinned by a hinge on the last bone, at an anchor given in the cargo's own
        // space.
        var pin = rope.Bones[^1].GetComponent<HingeJoint2D>()!;
        Assert.Same(cargo, pin.ConnectedBody);
        Assert.Equal(new Vector2(0.25f, 0.25f), pin.ConnectedAnchor);
        Assert.False(pin.AutoConfigureConnectedAnchor);
        Assert.All(rope.Bones, b =>
        {
            // IsMinified halves the radius and mass of each bone and the width of the line.
            Assert.Equal(template.BoneRadius * 0.5f, b.Collider.Radius, 5);
            Assert.Equal(template.BoneMass * 0.5f, b.Rigidbody.Mass, 5);
        });
        Assert.Equal(template.Lr.WidthMultiplier * 0.5f, rope.Lr.WidthMultiplier, 5);
    }

    [Theory]
    [InlineData(false, PhysicsLayers.Rope)]
    [InlineData(true, PhysicsLayers.RopeBoneBroken)]
    public void Bones_of_a_loose_piece_lie_on_their_own_layer(bool broken, int layer)
    {
        using var h = new RopeHarness();
        var settings = RopeHarness.Straight(Vector3.Zero, new Vector3(2, 0, 0), SceneType.Construction);
        settings.CreateBroken = broken;

        var rope = h.Rope(settings);

        Assert.All(rope.Bones, b => Assert.Equal(layer, b.SceneObject.Layer));
    }

    [Fact]
    public void Explicit_bone_positions_are_used_as_given()
    {
        using var h = new RopeHarness();
        var positions = new[] { new Vector3(0, 0, 0), new Vector3(0.4f, -0.1f, 0), new Vector3(0.8f, -0.3f, 0) };
        var settings = RopeHarness.Straight(Vector3.Zero, new Vector3(2, 0, 0));
        settings.BonePositions = positions;

        var rope = h.Rope(settings);

        Assert.Equal(positions, rope.Bones.Select(b => b.Transform.LocalPosition));
        // The spacing comes from the path and the number of given bones, 2 / (3 - 1) = 1, and not
        // from the distances between the given positions, which are about 0.41 and 0.45.
        Assert.Equal(1f, rope.SegmentLength, 5);
        Assert.NotNull(rope.Hook);
    }

    [Fact]
    public void The_line_follows_the_bones_every_frame()
    {
        using var h = new RopeHarness();
        // Centre and radius are both 0.3, so the drum's left rim meets the start of the path at
        // the origin.
        var drum = h.Wheel("Drum", new Vector2(0.3f, 0), 0.3f);
        var settings = RopeHarness.Straight(Vector3.Zero, new Vector3(-3, 0, 0));
        settings.AttachTo = drum;
        var rope = h.Rope(settings);

        h.RunSeconds(1f);

        // Shows that the bones really moved; otherwise a line drawn once at creation would pass
        // the loop below.
        Assert.True(rope.Bones[^1].Transform.Position.Y < -1f, "the free end falls");
        for (int i = 0; i < rope.Bones.Count; i++)
            Assert.Equal(rope.Bones[i].Transform.Position2, rope.Lr.GetPosition(i));
    }

    [Fact]
    public void A_dying_rope_takes_its_bones_and_hook_with_it()
    {
        using var h = new RopeHarness();
        var rope = h.Rope(RopeHarness.Straight(Vector3.Zero, new Vector3(3, 0, 0)));
        // Kept aside because dying empties the rope's own list, and the objects are still needed
        // to check that they were destroyed.
        var bones = rope.Bones.Select(b => b.SceneObject).ToArray();
        var hook = rope.Hook!.SceneObject;
        int cleared = 0;
        rope.OnCleared += () => cleared++;

        rope.Controller.Die(DeathReason.Silent);
        // Destruction takes effect when a frame runs, so the checks wait for one.
        h.Run(1);

        Assert.Equal(1, cleared);
        Assert.Empty(rope.Bones);
        Assert.True(rope.SceneObject.IsDestroyed);
        Assert.All(bones, b => Assert.True(b.IsDestroyed));
        Assert.True(hook.IsDestroyed);
        Assert.Null(h.Scene.FindObject("Bone 0"));
    }

    [Fact]
    public void A_rope_type_without_a_template_is_logged_and_builds_nothing()
    {
        using var h = new RopeHarness();
        var settings = RopeHarness.Straight(Vector3.Zero, new Vector3(3, 0, 0), type: RopeType.Undefined);

        // An unknown type yields null and a log entry and does not throw, so callers have to be
        // ready for null.
        Assert.Null(h.Factory.Create(settings));
        Assert.True(TestLog.Contains("There are no factory for Undefined at Factory!!!"));
    }

    /// <summary>
    /// Treats vectors within eps of each other as equal, so that rounding in the path arithmetic
    /// does not fail a test.
    /// </summary>
    private sealed class Vec3Comparer(float eps) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= eps;
        /// <summary>
        /// Vectors that count as equal must share a hash, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

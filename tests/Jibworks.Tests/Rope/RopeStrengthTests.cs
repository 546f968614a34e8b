/*
 * Checks the strength controller that a level rope gets and a garage rope does not. The rope is
 * treated as eight equal segments, each with a mean load, and these loads decide both the tint and
 * where it breaks. Some tests call the break directly with chosen loads and a seeded random
 * generator, so the pieces are known in advance; others hang a hook of a given mass and let
 * simulated time do the work. A break kills the rope, drops the cargo once and leaves new ropes
 * that are created broken and carry no strength check.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Platform;
using Jibworks.Rope;
using Jibworks.Core.Config;

namespace Jibworks.Tests.Rope;

/// <summary>The level's load check of a rope: the colouring, the grace period and the break into loose pieces.</summary>
public class RopeStrengthTests
{
    /// <summary>
    /// Counts the calls, so a test can tell one drop from several.
    /// </summary>
    private sealed class LiftModel : ICranePartLiftModel
    {
        public int Drops;
        public void DropCargo() => Drops++;
    }

    /// <summary>
    /// Resolves from the rope's own container and gives null when no controller is bound there,
    /// which is how garage ropes and broken pieces are recognised.
    /// </summary>
    private static RopeStrengthController? StrengthOf(RopeView rope) =>
        rope.GetComponent<UnitLifetime>()!.Container.TryResolve<RopeStrengthController>();

    /// <summary>A level rope of 24 bones hanging straight down from a drum (three bones a segment).</summary>
    private static (RopeView Rope, Rigidbody2D Drum, LiftModel Lift) Hang(RopeHarness h, float hookMass = 1.5f)
    {
        // Centred at x = 0.3 with radius 0.3, the drum has its left rim at x = 0, right where the
        // rope starts.
        var drum = h.Wheel("Drum", new Vector2(0.3f, 0), 0.3f);
        var lift = new LiftModel();
        var settings = RopeHarness.Straight(Vector3.Zero, new Vector3(0, -12f, 0), SceneType.Construction);
        settings.AttachTo = drum;
        settings.CraneLiftModel = lift;
        var rope = h.Rope(settings);
        rope.Hook!.Rigidbody.Mass = hookMass;
        return (rope, drum, lift);
    }

    /// <summary>
    /// Looks only at scene roots and keeps their order; the tests rely on the drum piece coming
    /// before the falling one.
    /// </summary>
    private static List<RopeView> Ropes(RopeHarness h) =>
        h.Scene.Roots.Select(o => o.GetComponent<RopeView>()).OfType<RopeView>().ToList();

    /// <summary>
    /// Tries seeds from 1 upward until the first draw gives the wanted number of cuts. That trial
    /// uses up the draw, so the generator is seeded again before returning. Call it straight before
    /// the break, since any draw in between would shift the result, and only with a number the
    /// range can yield, or the loop never ends.
    /// </summary>
    private static void SeedForCuts(int cuts)
    {
        for (int seed = 1; ; seed++)
        {
            GameRandom.Init(seed);
            if (GameRandom.Range(1, 5) != cuts) continue;
            GameRandom.Init(seed);
            return;
        }
    }

    [Fact]
    public void One_cut_at_segment_three_leaves_two_segments_on_the_drum_and_a_hooked_piece_of_five_falling()
    {
        using var h = new RopeHarness();
        var (rope, drum, lift) = Hang(h);
        Assert.Equal(24, rope.Bones.Count);
        // ToArray reads the positions now; a lazy query would read them after the break, when
        // there would be nothing to compare against.
        var laid = rope.Bones.Select(b => b.Transform.LocalPosition).ToArray();
        var observer = h.Container.Resolve<RopeObserver>();
        RopeController? broken = null;
        observer.OnBreakOut += r => broken = r;
        // A snapshot of the ropes before the break, so the pieces can be found afterwards as
        // whatever is new.
        var before = Ropes(h);
        SeedForCuts(1);

        // One load for each segment; only index 3 is above zero, so the single cut falls there. At
        // three bones a segment, 6 bones stay, 3 vanish and 15 fall.
        StrengthOf(rope)!.BreakOut(new float[] { 0, 0, 0, 90, 0, 0, 0, 0 });

        Assert.True(rope.Controller.IsDead);
        Assert.Same(rope.Controller, broken);
        Assert.Equal(1, lift.Drops);
        var pieces = Ropes(h).Where(v => !before.Contains(v)).ToList();
        Assert.Equal(2, pieces.Count);
        var onDrum = pieces[0];
        var falling = pieces[1];
        // Segments 0 and 1 (bones 0-5) stay on the drum; segment 2 is gone; segments 3-7 (bones 9-23) fall with a hook.
        Assert.Equal(laid[..6], onDrum.Bones.Select(b => b.Transform.LocalPosition));
        Assert.Same(drum, onDrum.Bones[0].GetComponent<HingeJoint2D>()!.ConnectedBody);
        Assert.Null(onDrum.Hook);
        Assert.Equal(laid[9..], falling.Bones.Select(b => b.Transform.LocalPosition));
        Assert.Null(falling.Bones[0].GetComponent<HingeJoint2D>());
        Assert.NotNull(falling.Hook);
        Assert.True(falling.Hook!.Settings.CreateBroken);
        Assert.All(pieces, p =>
        {
            Assert.True(p.Settings.CreateBroken);
            Assert.Null(StrengthOf(p));
            Assert.All(p.Bones, b => Assert.Equal(GameLayers.RopeBoneBroken, b.SceneObject.Layer));
        });
        // The rope's own record is as it was laid.
        Assert.False(rope.Controller.Settings.CreateBroken);
        // The pieces were made with their own positions and broken flag, so these checks show that
        // none of it leaked into the settings of the rope they came from.
        Assert.Null(rope.Controller.Settings.BonePositions);
        Assert.Same(drum, rope.Controller.Settings.AttachTo);
    }

    [Fact]
    public void The_last_piece_runs_to_the_rope_end_even_when_the_bones_do_not_divide_into_eight()
    {
        using var h = new RopeHarness();
        var drum = h.Wheel("Drum", new Vector2(0.3f, 0), 0.3f);
        var settings = RopeHarness.Straight(Vector3.Zero, new Vector3(0, -8.25f, 0), SceneType.Construction);
        settings.AttachTo = drum;
        var rope = h.Rope(settings);
        // Two bones a segment: the seventeenth is past the eighth segment.
        Assert.Equal(17, rope.Bones.Count);
        SeedForCuts(1);
        var last = rope.Bones[^1].Transform.LocalPosition;

        // Segment 5 starts at bone 10. Eight segments of two bones cover only indices 0 to 15, so
        // a piece cut by segments alone would lose bone 16.
        StrengthOf(rope)!.BreakOut(new float[] { 0, 0, 0, 0, 0, 90, 0, 0 });

        var falling = Ropes(h).Last(v => v != rope);
        Assert.Equal(last, falling.Bones[^1].Transform.LocalPosition);
    }

    [Fact]
    public void An_overloaded_level_rope_holds_through_the_grace_period_then_snaps_and_drops_its_cargo()
    {
        using var h = new RopeHarness();
        var (rope, _, lift) = Hang(h, hookMass: 60f);

        h.RunSeconds(1.5f);
        Assert.False(rope.Controller.IsDead);

        // This makes 2.5 simulated seconds in total, so the snap has to come between 1.5 and 2.5
        // seconds.
        h.RunSeconds(1f);
        Assert.True(rope.Controller.IsDead);
        Assert.Equal(1, lift.Drops);
        var pieces = Ropes(h).Where(v => v != rope && !v.IsDead).ToList();
        // The number of cuts is not seeded here: one to four cuts leave two to five pieces. Only
        // the piece holding the rope's end has a hook.
        Assert.InRange(pieces.Count, 2, 5);
        Assert.Single(pieces, p => p.Hook != null);
    }

    [Fact]
    public void A_rope_within_its_strength_is_tinted_by_its_load_and_never_breaks()
    {
        using var h = new RopeHarness();
        var template = h.Container.Resolve<RopesStaticRepository>().Get(RopeType.RopeStarter)!;
        // Half the load it could carry.
        var (rope, _, _) = Hang(h, hookMass: template.Strength / 8 / 9.81f * 0.5f);

        h.RunSeconds(3f);
        var strength = StrengthOf(rope)!;
        // The pull wavers a little from step to step: compare its mean over a second.
        float total = 0;
        for (int f = 0; f < 60; f++)
        {
            h.Run(1);
            // Adding a sixtieth of each mean over 60 frames gives the time average, summed over
            // the eight segments.
            foreach (var m in strength.Means) total += m / 60;
        }

        Assert.False(rope.Controller.IsDead);
        Assert.Equal(3, strength.BonesPerSegment);
        // Each segment pulls the hook and the bones below it.
        float bones = rope.Bones.Count * template.BoneMass;
        // The hook counts eight times, once a segment. Of the bones' weight the top segment bears
        // about 7.5/8 and the bottom one 0.5/8; the eight shares add up to 4.
        float expected = (8 * rope.Hook!.Rigidbody.Mass + bones * 4) * 9.81f;
        Assert.InRange(total, expected * 0.95f, expected * 1.05f);
        var keys = rope.Lr.ColorGradient.ColorKeys;
        Assert.Equal(8, keys.Length);
        Assert.All(keys.ToArray(), k => Assert.InRange(k.Color.G, 0.2f, 0.7f));
        // Green equal to blue means the tint moves only between white and red, and a lower green
        // is a redder colour.
        Assert.All(keys.ToArray(), k => Assert.Equal(k.Color.G, k.Color.B));
        // The top carries the most, so it is the reddest.
        Assert.True(keys[0].Color.G < keys[7].Color.G);
        Assert.Equal(1f, keys[7].Time, 5);
    }

    [Fact]
    public void A_rope_of_fewer_than_eight_bones_measures_nothing_and_never_breaks()
    {
        using var h = new RopeHarness();
        var drum = h.Wheel("Drum", new Vector2(0.3f, 0), 0.3f);
        var settings = RopeHarness.Straight(Vector3.Zero, new Vector3(0, -3.25f, 0), SceneType.Construction);
        settings.AttachTo = drum;
        var rope = h.Rope(settings);
        // Far more than the 60 that snaps a longer rope within 2.5 seconds, so surviving 3 seconds
        // is down to the bone count: 7 / 8 is 0 in whole numbers, which leaves no segments to
        // measure.
        rope.Hook!.Rigidbody.Mass = 500f;

        h.RunSeconds(3f);

        Assert.Equal(7, rope.Bones.Count);
        Assert.False(rope.Controller.IsDead);
        Assert.Equal(0, StrengthOf(rope)!.BonesPerSegment);
    }

    [Fact]
    public void Garage_ropes_have_no_load_check()
    {
        using var h = new RopeHarness();
        var rope = h.Rope(RopeHarness.Straight(Vector3.Zero, new Vector3(0, -12f, 0), SceneType.Manufacture));

        Assert.Null(StrengthOf(rope));
        // The component that ticks the check must be absent too, not just the controller.
        Assert.Null(rope.GetComponent<RopeStrengthTickView>());
    }
}

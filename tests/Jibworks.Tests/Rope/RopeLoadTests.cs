using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Rope;

namespace Jibworks.Tests.Rope;

/// <summary>
/// The starter crane's rope over its three pulleys, carrying a heavy hook and swinging: it must stay a rope, not
/// stretch like rubber or come apart. The scene's physics is set up by the rope installer.
/// </summary>
public class RopeLoadTests
{
    private const float G = 9.81f;

    /// <summary>What the starter rope is sized to carry swinging: its hook and a light box (docs/parts.md).</summary>
    private const float StarterCarries = 8f;

    [Theory]
    // scene, whether the hook hangs still by its seventh second
    [InlineData(SceneType.Manufacture, true)]   // the garage shows the crane standing, its hook hanging
    [InlineData(SceneType.Construction, false)] // a level keeps the swing of a rope laid beside its pulley
    public void The_starter_rope_comes_to_rest_in_the_garage_and_keeps_swinging_in_a_level(SceneType scene, bool atRest)
    {
        using var h = new RopeHarness();
        var drum = StarterCrane.Furnish(h);
        var rope = h.Rope(StarterCrane.Settings(StarterCrane.SavedRope, scene, drum));

        h.RunSeconds(6);
        float fastest = 0;
        for (int f = 0; f < 60; f++)
        {
            h.Run(1);
            fastest = MathF.Max(fastest, rope.Hook!.Rigidbody.LinearVelocity.Length());
        }

        if (atRest) Assert.InRange(fastest, 0f, 0.1f);
        else Assert.InRange(fastest, 0.3f, float.MaxValue);
    }

    [Theory]
    // scene, load as a share of what the rope is sized to carry
    [InlineData(SceneType.Construction, 1f)] // all it carries, swung hard: its strength check must not fire
    [InlineData(SceneType.Manufacture, 4f)]  // far past it, with nothing to break it: the chain still holds together
    public void The_starter_rope_under_its_heaviest_load_keeps_within_five_percent_of_its_laid_length(SceneType scene, float share)
    {
        using var h = new RopeHarness();
        Assert.Equal(RopePhysics.Substeps, h.World.Substeps);
        var drum = StarterCrane.Furnish(h);
        var rope = h.Rope(StarterCrane.Settings(StarterCrane.SavedRope, scene, drum));
        rope.Hook!.Rigidbody.Mass = StarterCarries * share;
        float laid = rope.SegmentLength * (rope.Bones.Count - 1);
        float largestGap = 0;

        // Let the rope drop into its hang before measuring.
        h.Run(60);
        rope.Hook.Rigidbody.LinearVelocity = new Vector2(4f, 0);
        float longest = 0;
        for (int f = 0; f < 600; f++)
        {
            h.Run(1);
            longest = MathF.Max(longest, RopeHarness.ChainLength(rope));
            largestGap = MathF.Max(largestGap, RopeHarness.LargestGap(rope));
        }

        Assert.False(rope.Controller.IsDead);
        Assert.InRange(longest / laid, 0.9f, 1.05f);
        Assert.InRange(largestGap / rope.SegmentLength, 0f, 1.25f);
        // It still hangs where a rope over the last pulley hangs: below it, not stretched to the floor.
        Assert.InRange(rope.Hook.Transform.Position.Y, -4f, 2.5f);
    }

    [Fact]
    public void A_rope_laid_from_the_drum_rim_never_opens_a_gap_from_its_first_frame_on()
    {
        using var h = new RopeHarness();
        var drum = h.Wheel("Drum", new Vector2(0.3f, 0), 0.3f);
        var settings = RopeHarness.Straight(Vector3.Zero, new Vector3(-6f, 0, 0), SceneType.Manufacture);
        settings.AttachTo = drum;
        var rope = h.Rope(settings);
        rope.Hook!.Rigidbody.Mass = 4 * rope.Strength / (8 * G);
        float largestGap = 0;

        // Laid out sideways, the rope falls and whips the heavy hook round under the drum.
        for (int f = 0; f < 300; f++)
        {
            h.Run(1);
            largestGap = MathF.Max(largestGap, RopeHarness.LargestGap(rope));
        }

        Assert.InRange(largestGap / rope.SegmentLength, 0f, 1.25f);
        Assert.InRange(RopeHarness.ChainLength(rope) / (rope.SegmentLength * (rope.Bones.Count - 1)), 0.95f, 1.05f);
    }
}

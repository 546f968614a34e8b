/*
 * Checks the particle bursts against the force they are created with, and the sounds and lifetime
 * of the part explosion. Each test builds its own LevelFx, creates views through their factories
 * and moves time on by hand through fx.Frames. Counts are read from the particle systems and
 * sounds from the recorded one-shot names. A view that has played out turns inactive, which is how
 * the tests see that it has gone back.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Particles;
using Jibworks.Fx;

namespace Jibworks.Tests.Fx;

/// <summary>Bursts sized by their force, metal sparks carried by the hit, and part explosions with their bangs.</summary>
public class BurstFxTests
{
    /// <summary>
    /// Creates a burst of the named kind at a fixed place and returns it as the common base type. A
    /// name other than the first three gives an explosion.
    /// </summary>
    private static APoolablePosForceFxView Spawn(LevelFx fx, string kind, Vector3 force) => kind switch
    {
        "wood" => fx.Resolve<WoodSparksFxView.Factory>().Create(new Vector3(1, 2, 0), force),
        "paper" => fx.Resolve<PaperSparksFxView.Factory>().Create(new Vector3(1, 2, 0), force),
        "box" => fx.Resolve<BoxFragmentsFxView.Factory>().Create(new Vector3(1, 2, 0), force),
        _ => fx.Resolve<MalfunctionExplosionsFxView.Factory>().Create(new Vector3(1, 2, 0), force),
    };

    /// <summary>
    /// Min and max are the force times a lower and an upper rate, each cut at the cap. Wood at
    /// force 4 gives 4 × 5 = 20 to 4 × 8 = 32; at force 10 both ends, 50 and 80, are cut to 40.
    /// Paper at force 2 gives 6 to 12, and its cap is 20.
    /// </summary>
    [Theory]
    [InlineData("wood", 100f, 40, 40)]
    [InlineData("wood", 10f, 40, 40)]
    [InlineData("wood", 4f, 20, 32)]
    [InlineData("paper", 10f, 20, 20)]
    [InlineData("paper", 2f, 6, 12)]
    [InlineData("box", 4f, 8, 10)]
    [InlineData("explosion", 1f, 2, 3)]
    public void The_first_burst_throws_force_times_its_rate_up_to_its_cap(string kind, float force, int min, int max)
    {
        using var fx = new LevelFx();
        // Along a slant: only the length of the force counts.
        var burst = Spawn(fx, kind, new Vector3(0.6f, 0.8f, 0f) * force);
        fx.Frames.Frames(1);

        // BurstCount is the range allowed, and the number really thrown is some value within it,
        // both ends included.
        Assert.Equal((min, max), burst.BurstCount);
        Assert.InRange(burst.MainPs!.EmittedCount, min, max);
    }

    [Theory]
    [InlineData("wood")]
    [InlineData("box")]
    public void A_burst_with_no_force_throws_nothing_and_still_goes_home(string kind)
    {
        using var fx = new LevelFx();
        var burst = Spawn(fx, kind, Vector3.Zero);
        fx.Frames.Frames(2);

        // The child systems are checked too, so that no dust or sparks appear without the main
        // burst.
        Assert.All(burst.GetComponentsInChildrenOf<ParticleSystem>(), ps => Assert.Equal(0, ps.EmittedCount));
        fx.Frames.Run(1f);
        Assert.False(burst.IsActive);
    }

    [Fact]
    public void A_light_knock_is_small_all_over_and_a_hard_one_full_all_over()
    {
        // Force 1 is far below the cap of 40 for wood and force 20 well above it, so the two
        // bursts stand for a small share and a full one.
        using var fx = new LevelFx();
        var light = Spawn(fx, "wood", new Vector3(1f, 0f, 0f));
        var hard = Spawn(fx, "wood", new Vector3(20f, 0f, 0f));
        fx.Frames.Frames(1);

        // The sawdust and the sparks of the snap follow the splinters' share of the cap.
        int Others(APoolablePosForceFxView v) => v.GetComponentsInChildrenOf<ParticleSystem>().Where(p => p != v.MainPs).Sum(p => p.EmittedCount);
        // The light burst must throw something besides splinters, but at most half of what the
        // hard one throws.
        Assert.InRange(Others(light), 1, Others(hard) / 2);
        Assert.True(Others(hard) >= 13, $"{Others(hard)} from a full burst");
    }

    /// <summary>
    /// The rate is 160 a second for each unit of force and stops at 160, so 0.5 gives 80 while 1
    /// and 3 give the same. The drift has no such cap here: it is five times the force, -15 at
    /// speed 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 80f)]
    [InlineData(1f, 160f)]
    [InlineData(3f, 160f)]
    public void Metal_sparks_fly_as_thick_as_the_hit_was_hard_and_drift_along_it(float speed, float rate)
    {
        using var fx = new LevelFx();
        var force = new Vector3(0f, -1f, 0f) * speed;

        var sparks = fx.Resolve<SparksFxView.Factory>().Create(new Vector3(3, 1, 0), force);

        Assert.All(sparks.GetComponentsInChildrenOf<ParticleSystem>(), ps =>
        {
            Assert.Equal(rate, ps.Emission.RateOverTime);
            Assert.Equal(new Vector2(0f, -5f * speed), ps.VelocityOverLifetime);
        });
        fx.Frames.Run(0.1f);
        // A tenth of a second at 160 a second makes 16 sparks; one either way allows for how the
        // emission falls on the frames.
        Assert.InRange(sparks.MainPs!.EmittedCount, (int)(rate * 0.1f) - 1, (int)(rate * 0.1f) + 1);
    }

    [Fact]
    public void Metal_sparks_ride_on_their_surface_and_finish_where_they_are_once_it_is_gone()
    {
        using var fx = new LevelFx();
        var surface = fx.Scene.Create("Girder").Transform;
        surface.Position = new Vector3(10f, 0f, 0f);
        // The sparks start 0.5 to the right of the surface and 0.3 above it. They keep that
        // offset, so a surface moved to (12, 1) puts them at (12.5, 1.3).
        var sparks = fx.Resolve<SparksFxView.Factory>().Create(new Vector3(10.5f, 0.3f, 0f), Vector3.UnitX, surface);

        surface.Position = new Vector3(12f, 1f, 0f);
        fx.Frames.Frames(1);
        Assert.Equal(new Vector3(12.5f, 1.3f, 0f), sparks.Transform.Position);

        Jibworks.Engine.Core.SceneObject.Destroy(surface.SceneObject);
        fx.Frames.Frames(2);
        // With the surface destroyed the view lets go of it and stays at its last place, where it
        // can finish and turn inactive.
        Assert.Null(sparks.FollowTo);
        Assert.Equal(new Vector3(12.5f, 1.3f, 0f), sparks.Transform.Position);

        fx.Frames.Run(1f);
        Assert.False(sparks.IsActive);
    }

    [Fact]
    public void Falling_debris_lands_on_the_ground_below_instead_of_sinking_into_it()
    {
        using var fx = new LevelFx();
        // The ground is laid and a frame run before the burst is made, so that there is a surface
        // for it to find below.
        fx.Ground(GroundType.Dust);
        fx.Frames.Frames(1);

        var boards = fx.Resolve<BoxFragmentsFxView.Factory>().Create(new Vector3(0f, 1.5f, 0f), new Vector3(5f, 0f, 0f));
        fx.Frames.Run(1f);

        var ps = boards.MainPs!;
        Assert.Equal(0f, ps.Floor!.Value, 3);
        // Force 5 reaches the cap of 10 boards, and all of them must still be alive after a
        // second, or the lowest one would prove little.
        Assert.Equal(10, ps.ParticleCount);
        var lowest = Enumerable.Range(0, ps.ParticleCount).Min(i => ps.Particles.Position[i].Y);
        // Without the floor a second of falling takes them metres below the surface.
        Assert.InRange(lowest, -1e-3f, 0.05f);
    }

    [Fact]
    public void A_part_explosion_bangs_five_to_fourteen_times_within_six_and_a_half_seconds_where_it_is()
    {
        using var fx = new LevelFx();
        var at = new Vector3(4f, 1f, 0f);
        var blast = fx.Resolve<MalfunctionExplosionsFxView.Factory>().Create(at, new Vector3(0f, 0f, 1f));
        var times = blast.BangTimes.ToArray();
        Assert.InRange(times.Length, MalfunctionExplosionsFxView.MinBangs, MalfunctionExplosionsFxView.MaxBangs);
        // Each bang follows the last by 0.1 to 0.5 seconds, the first coming at 0. The fourteenth,
        // index 13, thus lies between 1.3 and 6.5 seconds, which is why 6.6 seconds below are
        // enough to hear them all.
        for (int i = 0; i < times.Length; i++) Assert.InRange(times[i], i * 0.1f, i * 0.5f);

        fx.Frames.Frames(1);
        Assert.Equal(1, Bangs(fx));
        fx.Frames.Run(6.6f);

        Assert.Equal(times.Length, Bangs(fx));
        Assert.Equal(0, blast.PendingBangs);
        fx.Frames.Run(2f);
        Assert.False(blast.IsActive);
    }

    [Fact]
    public void A_part_explosion_put_away_early_drops_its_pending_bangs_and_is_silent_with_sound_off()
    {
        using var fx = new LevelFx();
        var blast = fx.Resolve<MalfunctionExplosionsFxView.Factory>().Create(Vector3.Zero, Vector3.UnitZ);
        fx.Frames.Frames(1);
        // Only the bang of the first frame has sounded by now; the pending ones must go with the
        // view and not play later from the pool.
        blast.Dispose();
        fx.Frames.Run(7f);
        Assert.Equal(1, Bangs(fx));

        fx.Settings.SwitchSound(false);
        fx.Resolve<MalfunctionExplosionsFxView.Factory>().Create(Vector3.Zero, Vector3.UnitZ);
        fx.Frames.Run(7f);
        // The recorded names add up over the whole test, so the count staying at 1 means that the
        // second explosion made no sound.
        Assert.Equal(1, Bangs(fx));
    }

    /// <summary>
    /// Counts the explosion clips among the recorded one-shots, leaving out the sounds of other
    /// effects.
    /// </summary>
    private static int Bangs(LevelFx fx) => fx.Audio.OneShotNames.Count(n => Jibworks.Sfx.SfxGlobalRepository.IsClipOf(nameof(SfxType.Explosion), n));
}

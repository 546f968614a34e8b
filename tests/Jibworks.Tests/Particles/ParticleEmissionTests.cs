/*
 * Counts the particles that systems emit under different settings. Each test sets up a system in a
 * fresh ParticleScene, runs it for a stretch of time or a number of frames, and reads
 * EmittedCount, the total made, or ParticleCount, those alive. LongLived keeps lifetime and buffer
 * size from limiting the count in most tests. Counts from rates get one particle of slack for
 * where the last frame falls, while fixed bursts and caps must match exactly.
 */
using System.Numerics;
using Jibworks.Engine.Particles;

namespace Jibworks.Tests.Particles;

/// <summary>How many particles a system makes: steady rates, bursts, travel, and the cap of its buffer.</summary>
public class ParticleEmissionTests
{
    /// <summary>
    /// Lifetimes of 100 s outlast the runs here, and the tests that use this stay below 1000 live
    /// particles, so nothing made is lost and the emitted and live counts agree.
    /// </summary>
    private static void LongLived(ParticleSystem ps)
    {
        ps.StartLifetime = 100f;
        ps.MaxParticles = 1000;
        ps.Duration = 100f;
    }

    [Theory]
    [InlineData(30f, 1f, 60)]
    [InlineData(30f, 1f, 144)]
    [InlineData(45.5f, 2f, 60)]
    [InlineData(12f, 2.5f, 30)]
    [InlineData(0.5f, 4f, 60)]
    public void A_steady_rate_makes_rate_times_time_at_any_frame_rate(float rate, float seconds, int fps)
    {
        var s = new ParticleScene();
        var ps = s.Add(p =>
        {
            LongLived(p);
            p.Emission.RateOverTime = rate;
        });

        s.Run(seconds, 1f / fps);

        // 45.5 per second for 2 s is 91, so 90 to 92 pass. The frame rate does not enter the
        // expected value, which means fractions of a particle must carry over from frame to frame.
        Assert.InRange(ps.EmittedCount, (int)(rate * seconds) - 1, (int)(rate * seconds) + 1);
        Assert.Equal(ps.EmittedCount, ps.ParticleCount);
    }

    /// <summary>
    /// The positional arguments are time, least count and most count. The burst with three cycles
    /// fires at 0.25, 0.5 and 0.75 s for 3 * 4 = 12; the one with five fires at 0.5, 0.7 and 0.9 s
    /// for 6, its last two falling beyond 1 s.
    /// </summary>
    public static TheoryData<ParticleBurst[], bool, float, int> BurstCases => new()
    {
        // bursts, looping (1 s cycles), seconds run, particles made
        { new[] { new ParticleBurst(0f, 5) }, false, 2f, 5 },
        { new[] { new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3) }, false, 0.4f, 5 },
        { new[] { new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3) }, false, 2f, 8 },
        { new[] { new ParticleBurst(0.25f, 4, 4, Cycles: 3, Interval: 0.25f) }, false, 2f, 12 },
        // Repeats past the end of the cycle are cut off.
        { new[] { new ParticleBurst(0.5f, 2, 2, Cycles: 5, Interval: 0.2f) }, false, 2f, 6 },
        // Every cycle of a looping system throws its bursts again: at 0, 1 and 2 s.
        { new[] { new ParticleBurst(0f, 5) }, true, 2.5f, 15 },
        // No cycle count: as often as the interval fits into each cycle (0, 0.3, 0.6, 0.9).
        { new[] { new ParticleBurst(0f, 1, 1, Cycles: 0, Interval: 0.3f) }, false, 3f, 4 },
    };

    [Theory]
    [MemberData(nameof(BurstCases))]
    public void Bursts_come_at_their_times_in_each_cycle(ParticleBurst[] bursts, bool looping, float seconds, int expected)
    {
        var s = new ParticleScene();
        var ps = s.Add(p =>
        {
            // Must come first, since it sets Duration to 100 s and the cases count on cycles of 1
            // s.
            LongLived(p);
            p.Duration = 1f;
            p.Looping = looping;
            p.Emission.SetBursts(bursts);
        });

        s.Run(seconds);

        Assert.Equal(expected, ps.EmittedCount);
    }

    [Fact]
    public void A_burst_count_range_stays_inside_its_ends_and_uses_both()
    {
        var seen = new HashSet<int>();
        // Sixty fixed seeds make the outcome repeatable. Were the four counts equally likely, a
        // given end would be missed with a chance of 0.75^60, about 3 in 100 million.
        for (uint seed = 1; seed <= 60; seed++)
        {
            var s = new ParticleScene();
            var ps = s.Add(p =>
            {
                LongLived(p);
                p.RandomSeed = seed;
                p.Emission.SetBursts(new ParticleBurst(0f, 3, 6));
            });
            s.Frames(2);
            Assert.InRange(ps.EmittedCount, 3, 6);
            seen.Add(ps.EmittedCount);
        }
        Assert.Contains(3, seen);
        Assert.Contains(6, seen);
    }

    [Theory]
    [InlineData(10f, 2f, 20)]
    [InlineData(4f, 3f, 12)]
    [InlineData(10f, 0f, 0)]
    public void Rate_over_distance_follows_how_far_the_object_travels(float perUnit, float distance, int expected)
    {
        var s = new ParticleScene();
        var ps = s.Add(p =>
        {
            LongLived(p);
            p.Emission.RateOverDistance = perUnit;
        });
        // One frame at rest first, so that travel is measured from the starting position.
        s.Frames(1);

        const int frames = 40;
        for (int i = 1; i <= frames; i++)
        {
            // Two units over 40 frames is 0.05 a frame, or half a particle at 10 per unit, so the
            // remainder has to be kept between frames.
            ps.Transform.LocalPosition = new Vector3(distance * i / frames, 0, 0);
            s.Frames(1);
        }

        Assert.InRange(ps.EmittedCount, expected - 1, expected + 1);
    }

    [Fact]
    public void World_space_particles_of_a_moving_emitter_trail_evenly_along_its_path()
    {
        var s = new ParticleScene();
        var ps = s.Add(p =>
        {
            LongLived(p);
            p.StartSpeed = 0f;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.Emission.RateOverTime = 600f;
        });
        s.Frames(1);

        // One big step of a frame: ten particles, spread over the way from x = 0 to x = 1, not bunched at the end.
        int before = ps.ParticleCount;
        ps.Transform.LocalPosition = new Vector3(1, 0, 0);
        s.Frames(1);

        // Nothing dies here, so slots from the old count upward are the new particles. Sorting
        // frees the check from emission order; ten over one unit should lie about 0.1 apart.
        var xs = Enumerable.Range(before, ps.ParticleCount - before).Select(i => ps.Particles.Position[i].X).Order().ToArray();
        Assert.InRange(xs.Length, 9, 11);
        Assert.True(xs[0] < 0.2f, $"first at {xs[0]}");
        Assert.True(xs[^1] > 0.9f, $"last at {xs[^1]}");
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.05f, 0.15f));
    }

    /// <summary>
    /// Both cases ask for more than fits, as the burst of 50 alone exceeds either cap. With
    /// lifetimes of 100 s no slot comes free during the run.
    /// </summary>
    [Theory]
    [InlineData(1000f, 25)]
    [InlineData(0f, 10)]
    public void The_buffer_caps_the_live_particles_and_drops_the_rest(float rate, int max)
    {
        var s = new ParticleScene();
        var ps = s.Add(p =>
        {
            p.StartLifetime = 100f;
            p.Duration = 100f;
            p.MaxParticles = max;
            p.Emission.RateOverTime = rate;
            p.Emission.SetBursts(new ParticleBurst(0f, 50));
        });

        s.Run(1f);

        Assert.Equal(max, ps.ParticleCount);
        // Particles that found no room are not counted as emitted either.
        Assert.Equal(max, ps.EmittedCount);
    }

    [Fact]
    public void Emission_switched_off_makes_nothing_but_keeps_the_system_playing()
    {
        var s = new ParticleScene();
        var ps = s.Add(p =>
        {
            LongLived(p);
            p.Emission.RateOverTime = 50f;
            p.Emission.SetBursts(new ParticleBurst(0f, 5));
            p.Emission.Enabled = false;
        });

        s.Run(1f);

        // The rate and the burst are both silenced; IsPlaying is what tells this state from a
        // stopped system.
        Assert.Equal(0, ps.EmittedCount);
        Assert.True(ps.IsPlaying);
    }
}

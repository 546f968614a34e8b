/*
 * Drives particle systems through their playing states and checks the flags, the counts and the
 * Stopped event along the way. A test adds a system, steps the ParticleScene, calls Play, Stop or
 * Pause or switches the object off, and looks again, often before another frame to show that the
 * call acts at once. Later checks build on the state left by earlier ones, so the order of calls
 * within a test matters. Time is static, so a change of TimeScale reaches both systems in the
 * scene that tests it.
 */
using System.Numerics;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Timing;

namespace Jibworks.Tests.Particles;

/// <summary>Play, stop, pause, the end of a run and the event that tells it, and game time versus real time.</summary>
public class ParticlePlaybackTests
{
    private static void Burst(ParticleSystem ps, int count, float lifetime)
    {
        ps.StartLifetime = lifetime;
        ps.Emission.SetBursts(new ParticleBurst(0f, count));
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var s = new ParticleScene();
        var ps = s.Add(p => Burst(p, 10, 0.5f));

        // 0.45 s is just short of the 0.5 s lifetime, and the next 0.1 s goes just past it.
        s.Run(0.45f);
        Assert.Equal(10, ps.ParticleCount);
        s.Run(0.1f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_run_that_does_not_loop_ends_with_its_last_particle_and_says_so_once()
    {
        var s = new ParticleScene();
        var stops = new List<float>();
        var ps = s.Add(p =>
        {
            p.Duration = 1f;
            p.Looping = false;
            p.StartLifetime = 0.5f;
            p.Emission.RateOverTime = 20f;
        });
        ps.Stopped += _ => stops.Add(Time.Now);

        // Emission ends at 1 s, but particles born just before live until about 1.5 s. A natural
        // end keeps IsPlaying true through that time, unlike Stop, which clears it at once.
        s.Run(1.2f);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying, "still playing while the last particles live out");
        Assert.True(ps.IsAlive);
        Assert.Empty(stops);

        s.Run(1f);
        Assert.Single(stops);
        // Duration plus lifetime is 1.5 s. The handler records Time.Now, so this counts on the
        // clock starting near 0 in a new ParticleScene.
        Assert.InRange(stops[0], 1.4f, 1.55f);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);
    }

    /// <summary>
    /// The last number is the time allowed for the event: 0.6 s covers what remains of the 0.5 s
    /// lifetimes, while 0.02 s leaves room for little more than a frame once the particles are
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(ParticleStopBehavior.StopEmitting, 10, 0.6f)]
    [InlineData(ParticleStopBehavior.StopEmittingAndClear, 0, 0.02f)]
    public void Stop_ends_emission_and_the_event_follows_the_last_particle(ParticleStopBehavior behavior, int leftAfterStop, float stoppedWithin)
    {
        var s = new ParticleScene();
        int stops = 0;
        var ps = s.Add(p => Burst(p, 10, 0.5f));
        ps.Stopped += _ => stops++;
        s.Frames(2);

        ps.Stop(behavior: behavior);

        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        Assert.Equal(leftAfterStop, ps.ParticleCount);
        s.Run(stoppedWithin);
        Assert.Equal(1, stops);
        // A further second shows that the event is not raised again.
        s.Run(1f);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Play_after_a_stop_starts_a_fresh_cycle_with_its_bursts()
    {
        var s = new ParticleScene();
        var ps = s.Add(p => Burst(p, 4, 0.2f));
        s.Run(0.5f);
        ps.Stop();
        s.Run(0.5f);

        ps.Play();
        s.Frames(2);

        // 4 and not 8: Play after Stop counts from zero as well as throwing the burst at time 0
        // again.
        Assert.Equal(4, ps.EmittedCount);
        Assert.Equal(4, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Going_inactive_resets_quietly_and_coming_back_plays_again_on_awake()
    {
        var s = new ParticleScene();
        int stops = 0;
        var ps = s.Add(p => Burst(p, 6, 5f));
        ps.Stopped += _ => stops++;
        s.Frames(3);

        // Deactivation clears the particles without waiting for a frame. With lifetimes of 5 s
        // they could not have died by themselves, and Stopped stays silent, so listeners hear
        // nothing of this ending.
        ps.SceneObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        s.Run(1f);
        Assert.Equal(0, stops);

        ps.SceneObject.SetActive(true);
        s.Frames(1);
        Assert.True(ps.IsPlaying);
        Assert.Equal(6, ps.ParticleCount);
    }

    [Fact]
    public void Without_play_on_awake_nothing_happens_until_play()
    {
        var s = new ParticleScene();
        var ps = s.Add(p =>
        {
            p.PlayOnAwake = false;
            Burst(p, 3, 1f);
        });
        // The burst is due at time 0 of the cycle, and the cycle starts only with Play, so half a
        // second of waiting does not lose it.
        s.Run(0.5f);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        s.Frames(1);
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void At_time_scale_zero_particles_and_cycles_hold_still_and_unscaled_systems_go_on()
    {
        var s = new ParticleScene();
        var scaled = s.Add(p =>
        {
            p.StartLifetime = 1f;
            p.GravityModifier = 1f;
            p.Emission.RateOverTime = 30f;
        });
        var unscaled = s.Add(p =>
        {
            p.UseUnscaledTime = true;
            p.StartLifetime = 1f;
            p.Emission.RateOverTime = 30f;
        }, name: "Unscaled");
        s.Run(0.5f);
        int count = scaled.ParticleCount;
        var first = scaled.Particles.Position[0];
        float cycle = scaled.Time;
        int unscaledBefore = unscaled.EmittedCount;

        // The scene keeps stepping for 2 s, but the scaled system gets no time, so its count,
        // position and cycle must match exactly. The unscaled one goes on at 30 a second and makes
        // about 60.
        Time.TimeScale = 0f;
        s.Run(2f);

        Assert.Equal(count, scaled.ParticleCount);
        Assert.Equal(first, scaled.Particles.Position[0]);
        Assert.Equal(cycle, scaled.Time);
        Assert.InRange(unscaled.EmittedCount - unscaledBefore, 59, 61);

        Time.TimeScale = 1f;
        s.Run(0.5f);
        Assert.NotEqual(first, scaled.Particles.Position[0]);
    }

    [Fact]
    public void Pause_freezes_the_system_where_it_is_and_play_resumes_it()
    {
        var s = new ParticleScene();
        var ps = s.Add(p =>
        {
            p.StartLifetime = 0.4f;
            p.StartSpeed = 2f;
            p.Emission.RateOverTime = 30f;
        });
        // 0.3 s is below the 0.4 s lifetime, so index 0 is still the first particle here and one
        // frame after resuming.
        s.Run(0.3f);
        int count = ps.ParticleCount;
        var first = ps.Particles.Position[0];

        // The 1 s wait is longer than a lifetime: had ages gone on, the first particle would be
        // gone.
        ps.Pause();
        s.Run(1f);
        Assert.True(ps.IsPaused);
        Assert.False(ps.IsPlaying);
        Assert.Equal(count, ps.ParticleCount);
        Assert.Equal(first, ps.Particles.Position[0]);

        ps.Play();
        s.Frames(1);
        Assert.False(ps.IsPaused);
        Assert.NotEqual(first, ps.Particles.Position[0]);
    }

    [Fact]
    public void Play_and_stop_reach_child_systems_unless_told_not_to()
    {
        var s = new ParticleScene();
        var root = s.Add(p => p.Emission.RateOverTime = 10f);
        var childObj = new Jibworks.Engine.Core.SceneObject("Child", root.Transform);
        var child = childObj.AddComponent(new ParticleSystem());

        // Each step leans on the state before it. The second Stop meets a root already stopped and
        // still reaches the child, and the last Play does the same with a root already playing.
        root.Stop(withChildren: false);
        Assert.True(child.IsPlaying);
        root.Stop();
        Assert.False(child.IsPlaying);
        root.Play(withChildren: false);
        Assert.False(child.IsPlaying);
        root.Play();
        Assert.True(child.IsPlaying);
    }

    [Fact]
    public void The_same_seed_plays_the_same_particles_and_another_seed_does_not()
    {
        // Speed and direction vary from particle to particle, so equal arrays mean that the whole
        // sequence of random draws follows from the seed.
        Vector2[] Play(uint seed)
        {
            var s = new ParticleScene();
            var ps = s.Add(p =>
            {
                p.RandomSeed = seed;
                p.StartSpeed = new FloatRange(1f, 3f);
                p.Shape.Kind = ParticleShapeKind.Circle;
                p.Shape.Spread = 360f;
                p.Emission.SetBursts(new ParticleBurst(0f, 8));
            });
            s.Run(0.2f);
            // The range copies just the live particles, leaving out unused slots of the buffer.
            return ps.Particles.Position[..ps.ParticleCount];
        }

        // Each call builds a new scene, so the seed is the one input that differs between calls.
        Assert.Equal(Play(3), Play(3));
        Assert.NotEqual(Play(3), Play(4));
    }
}

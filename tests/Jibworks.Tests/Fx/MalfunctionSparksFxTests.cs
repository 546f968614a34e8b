/*
 * Checks the sparks attached to a straining part against a composed scene that uses a recording
 * sound device. Each test gets its scene and view from Part, drives the view through SetIntensity,
 * PlayEmission or StopEmission, steps frames where time matters, and then reads the particle
 * systems and the audio source. The scene owns a sound device and a temporary folder, so each test
 * takes it over with a using declaration.
 */
using System.Numerics;
using Jibworks.Engine.Particles;
using Jibworks.Fx;

namespace Jibworks.Tests.Fx;

/// <summary>The sparks of an overloaded part: made once under the part, thick as the load, crackling while they fly.</summary>
public class MalfunctionSparksFxTests
{
    /// <summary>
    /// The part is placed before the factory runs, so a view that takes its parent's place must
    /// read (2, 3, 0). The caller disposes the returned Fx.
    /// </summary>
    private static (LevelFx Fx, MalfunctionSparksFxView Sparks) Part(bool soundOn = true)
    {
        var fx = new LevelFx(soundOn);
        var part = fx.Scene.Create("Part").Transform;
        part.Position = new Vector3(2f, 3f, 0f);
        return (fx, fx.Resolve<MalfunctionSparksFxView.Factory>().Create(part));
    }

    [Fact]
    public void Made_for_a_part_it_sits_on_the_part_silent_and_still_until_the_part_strains()
    {
        var (fx, sparks) = Part();
        using var _ = fx;
        fx.Frames.Run(0.5f);

        Assert.Equal("Part", sparks.Transform.Parent!.SceneObject.Name);
        Assert.Equal(new Vector3(2f, 3f, 0f), sparks.Transform.Position);
        Assert.False(sparks.IsPlaying);
        Assert.All(sparks.GetComponentsInChildrenOf<ParticleSystem>(), ps => Assert.Equal(0, ps.ParticleCount));
        Assert.False(sparks.Audio!.IsPlaying);
    }

    [Fact]
    public void The_load_sets_every_system_to_its_share_of_the_authored_rate()
    {
        var (fx, sparks) = Part();
        using var _ = fx;
        var systems = sparks.GetComponentsInChildrenOf<ParticleSystem>();
        var authored = systems.Select(ps => ps.Emission.RateOverTime).ToArray();

        // Two calls in a row show that a load scales the authored rate, not the current one:
        // compounding would leave 0.15 of it instead of 0.5.
        sparks.SetIntensity(0.3f);
        sparks.SetIntensity(0.5f);

        Assert.Equal(authored.Select(r => r * 0.5f), systems.Select(ps => ps.Emission.RateOverTime));
    }

    [Fact]
    public void The_crackle_sounds_while_the_sparks_fly_and_a_moment_after()
    {
        var (fx, sparks) = Part();
        using var _ = fx;
        sparks.PlayEmission();
        fx.Frames.Frames(2);
        Assert.True(sparks.Audio!.IsPlaying);
        Assert.Equal("MalfunctionSparks", sparks.Audio.Clip!.Name);

        sparks.StopEmission();
        fx.Frames.Run(MalfunctionSparksFxView.SoundTail * 0.5f);
        Assert.True(sparks.Audio.IsPlaying, "a load wavering about the limit does not stutter");
        // Restarting half a tail after the stop must cancel the pending silence. Otherwise the
        // sound would end another half tail on, well inside the two tails run next.
        sparks.PlayEmission();
        fx.Frames.Run(MalfunctionSparksFxView.SoundTail * 2f);
        Assert.True(sparks.Audio.IsPlaying);

        sparks.StopEmission();
        fx.Frames.Run(MalfunctionSparksFxView.SoundTail + 0.1f);
        Assert.False(sparks.Audio.IsPlaying);
    }

    [Fact]
    public void The_crackle_follows_the_sound_switch_at_once_also_for_sparks_made_with_sound_off()
    {
        var (fx, sparks) = Part(soundOn: false);
        using var _ = fx;
        sparks.PlayEmission();
        fx.Frames.Frames(2);
        Assert.False(sparks.Audio!.IsPlaying);

        // No frame runs between the switch and the check, so the source has to react within the
        // SwitchSound call itself.
        fx.Settings.SwitchSound(true);
        Assert.True(sparks.Audio.IsPlaying);

        fx.Settings.SwitchSound(false);
        Assert.False(sparks.Audio.IsPlaying);
        Assert.True(sparks.IsPlaying, "the sparks themselves fly on");
    }
}

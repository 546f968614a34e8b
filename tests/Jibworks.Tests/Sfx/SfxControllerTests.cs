/*
 * Checks the sound controller by playing through it and reading what reached a recording audio
 * device: one-shots as a list in playing order, voices by the volume last given to them. Most
 * tests build an SfxScene, play, run a frame so that changes on the sources reach the device, and
 * then assert. The tests of items and of the registry work on clip lists and need no scene. A
 * scene replaces the global audio backend until it is disposed, so each test holds it in a using
 * declaration.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Audio;
using Jibworks.Sfx;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Sfx;

/// <summary>The scene's sound controller: the sound switch, one-shots at points of the world, owned loops, the registry.</summary>
public class SfxControllerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_way_of_playing_follows_the_sound_switch(bool soundOn)
    {
        using var s = new SfxScene(soundOn);
        // The source starts with another clip, so the silent case can show that a refused Play
        // leaves the source as it was, and not merely that nothing is heard.
        var earlier = new AudioClip("Earlier", 1f);
        var engine = s.Source("Engine", loop: true);
        engine.Clip = earlier;

        s.Controller.Play(SfxType.MoneyDing);
        s.Controller.Play(SfxType.WoodHit_1, new Vector3(1f, 2f, 0f));
        s.Controller.Play(SfxType.EngineLoop, engine);

        if (soundOn)
        {
            // The engine loop is missing from this list because it plays as a voice of its own
            // source; the source's clip and playing state show it instead.
            Assert.Equal(new[] { "MoneyDing", "WoodHit_1" }, s.Audio.OneShotNames);
            Assert.Equal("EngineLoop", engine.Clip?.Name);
            Assert.True(engine.IsPlaying);
        }
        else
        {
            Assert.Empty(s.Audio.OneShots);
            Assert.Same(earlier, engine.Clip);
            Assert.False(engine.IsPlaying);
        }
    }

    [Fact]
    public void Switching_sound_off_silences_the_owned_loops_until_it_comes_back_and_stop_works_either_way()
    {
        using var s = new SfxScene();
        var engine = s.Source("Engine", loop: true, volume: 0.4f);
        // The second loop is there to be stopped while muted. One loop alone could not show that
        // the return of sound revives just the loops still running.
        var winch = s.Source("Winch", loop: true, volume: 0.2f);
        s.Controller.Play(SfxType.EngineLoop, engine);
        s.Controller.Play(SfxType.LiftingLoop, winch);
        s.Frames();
        Assert.Equal(0.4f, s.Audio.VolumeOf("EngineLoop"), 3);

        s.Settings.SwitchSound(false);
        s.Frames();
        Assert.Equal(0f, s.Audio.VolumeOf("EngineLoop"));
        Assert.Equal(0f, s.Audio.VolumeOf("LiftingLoop"));
        // Silent, not ended: the engine keeps its place and its owner still sees it running.
        Assert.True(engine.IsPlaying);
        // Stopped through the controller while muted, this loop must stay stopped when sound
        // returns and must leave the count of owned loops: two started, one stopped, one left.
        s.Controller.Stop(winch);
        Assert.False(winch.IsPlaying);

        s.Settings.SwitchSound(true);
        s.Frames();
        Assert.Equal(0.4f, s.Audio.VolumeOf("EngineLoop"), 3);
        Assert.False(winch.IsPlaying);
        Assert.Equal(1, s.Controller.OwnedLoopCount);
    }

    [Fact]
    public void A_loop_stopped_by_its_owner_while_muted_sounds_again_when_restarted()
    {
        using var s = new SfxScene();
        var engine = s.Source("Engine", loop: true, volume: 0.5f);
        s.Controller.Play(SfxType.EngineLoop, engine);
        s.Settings.SwitchSound(false);
        // The owner stops the source itself here, without going through the controller, and sound
        // comes back while the source is idle. The later Play has to leave the source unmuted, or
        // the restarted loop would run at volume 0.
        engine.Stop();
        s.Settings.SwitchSound(true);

        s.Controller.Play(SfxType.EngineLoop, engine);
        s.Frames();

        Assert.False(engine.Mute);
        Assert.Equal(0.5f, s.Audio.VolumeOf("EngineLoop"), 3);
    }

    // The camera shows x from -8.89 to 8.89; a sound at the edge pans 0.6 of the way.
    [Theory]
    [InlineData(-8.89f, -0.6f)]
    [InlineData(-20f, -0.6f)]
    [InlineData(0f, 0f)]
    [InlineData(4.445f, 0.3f)]
    public void A_one_shot_is_panned_by_where_its_point_lies_in_the_view(float x, float pan)
    {
        using var s = new SfxScene();
        s.Frames();

        s.Controller.Play(SfxType.MetallHit_2, new Vector3(x, 3f, 0f), volume: 0.5f);

        var shot = Assert.Single(s.Audio.OneShots);
        Assert.Equal("MetallHit_2", shot.Clip.Name);
        // With half a height of 5 and 16:9, half the width is 5 * 16 / 9 = 8.89. So x = 4.445 is
        // halfway to the edge and pans 0.5 * 0.6 = 0.3, while x = -20 is far outside and is held
        // at the edge's -0.6.
        Assert.Equal(pan, shot.Pan, 2);
        Assert.Equal(0.5f, shot.Volume);
    }

    [Fact]
    public void A_sound_of_the_interface_plays_where_the_camera_is()
    {
        using var s = new SfxScene();
        // The camera is moved well away from the origin: a tap played at the world's zero point
        // would now lie beyond the left edge and pan to -0.6, so a pan of 0 shows that it follows
        // the camera.
        s.Camera.Transform.Position = new Vector3(30f, -4f, -10f);
        s.Frames();

        s.Controller.Play(SfxType.BtnTap);

        Assert.Equal(0f, Assert.Single(s.Audio.OneShots).Pan);
    }

    [Fact]
    public void Keys_without_sounds_play_nothing_and_only_a_missing_key_is_reported()
    {
        // Three kinds of silence are set up: ExplosionBig has no item at all, DropCargo has an
        // item without clips, and Undefined is the key for no sound. Just the first is logged;
        // MoneyDing at the end shows that playing still works after them.
        var repository = new SfxGlobalRepository(
            new SfxItem(SfxType.MoneyDing, new AudioClip("MoneyDing", 1f)),
            new SfxItem(SfxType.DropCargo));
        using var s = new SfxScene(repository: repository);
        var source = s.Source("Hook", loop: false);

        s.Controller.Play(SfxType.ExplosionBig, Vector3.Zero);
        s.Controller.Play(SfxType.Undefined, Vector3.Zero);
        s.Controller.Play(SfxType.Undefined, source);
        s.Controller.Play(SfxType.DropCargo, source);
        s.Controller.Play(SfxType.MoneyDing);

        Assert.Equal(new[] { "MoneyDing" }, s.Audio.OneShotNames);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, TestLog.Count("Can't find ExplosionBig in SfxGlobalRepository!!!"));
        Assert.DoesNotContain(TestLog.Lines, l => l.Text.Contains("Undefined") || l.Text.Contains("DropCargo"));
    }

    [Fact]
    public void A_key_with_several_clips_varies_and_one_with_a_single_clip_never_does()
    {
        var one = new SfxItem(SfxType.BtnTap, new AudioClip("BtnTap", 0.1f));
        var three = new SfxItem(SfxType.Explosion,
            new AudioClip("Explosion", 1f), new AudioClip("Explosion-2", 1f), new AudioClip("Explosion-3", 1f));

        // If the picks are even, the chance that 200 draws miss one of the three clips is about 3
        // * (2/3)^200, far below one in a billion, so the random choice does not make this test
        // flaky.
        var picked = Enumerable.Range(0, 200).Select(_ => three.Audio!.Name).ToHashSet();
        Assert.Equal(3, picked.Count);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(one.AudioClips[0], one.Audio));
        // An item without clips gives null instead of throwing, so callers have to expect it.
        Assert.Null(new SfxItem(SfxType.Explosion).Audio);
    }

    [Fact]
    public void The_registry_takes_the_files_named_after_a_key_and_its_numbered_variants()
    {
        var clips = new AudioClipRegistry();
        // The variant comes before its base name to show that the result is not in order of
        // adding. "Explosion-x" has no number after the dash, and "ExplosionBig" and "WoodHit_12"
        // merely begin like another key, so none of them may count as a variant.
        foreach (var name in new[] { "Explosion-2", "Explosion", "Explosion-x", "ExplosionBig", "WoodHit_1", "WoodHit_12", "WoodHit_1-3" })
            clips.Add(new AudioClip(name, 1f));

        var repository = SfxGlobalRepository.FromClips(clips);

        Assert.Equal(new[] { "Explosion", "Explosion-2" }, repository.Get(SfxType.Explosion)!.AudioClips.Select(c => c.Name));
        Assert.Equal(new[] { "ExplosionBig" }, repository.Get(SfxType.ExplosionBig)!.AudioClips.Select(c => c.Name));
        Assert.Equal(new[] { "WoodHit_1", "WoodHit_1-3" }, repository.Get(SfxType.WoodHit_1)!.AudioClips.Select(c => c.Name));
        Assert.DoesNotContain(repository.Items, i => i.SfxType == SfxType.WoodHit_2);
    }

    [Fact]
    public void Every_sound_key_of_the_game_has_a_clip_in_the_shipped_set()
    {
        TestRuntime.Create().Shutdown();
        var repository = SfxGlobalRepository.FromClips(AudioClipRegistry.Shared);

        // The missing keys are collected instead of asserted one by one, so a failure lists them
        // together. Undefined is left out because it needs no clip.
        var missing = Enum.GetValues<SfxType>()
            .Where(t => t != SfxType.Undefined && !repository.Items.Any(i => i.SfxType == t))
            .ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void The_effects_volume_turns_down_the_worlds_sounds_at_once_and_leaves_the_interface_alone()
    {
        using var s = new SfxScene();
        var engine = s.Source("Engine", loop: true, volume: 0.8f);
        s.Controller.Play(SfxType.EngineLoop, engine);
        s.Frames();

        // The volume is halved while the engine already plays: its 0.8 becomes 0.4 and the new
        // hit's 0.6 becomes 0.3, while the interface tap, played through PlayInterface, stays at
        // 1.
        AudioSystem.EffectsVolume = 0.5f;
        s.Controller.Play(SfxType.WoodHit_1, Vector3.Zero, 0.6f);
        s.Controller.PlayInterface(SfxType.BtnTap);
        s.Frames();

        Assert.Equal(0.4f, s.Audio.VolumeOf("EngineLoop"), 4); // a playing loop follows within the frame
        Assert.Equal(0.3f, s.Audio.OneShots.Single(o => o.Clip.Name == "WoodHit_1").Volume, 4);
        Assert.Equal(1f, s.Audio.OneShots.Single(o => o.Clip.Name == "BtnTap").Volume, 4);
        Assert.Equal(0.8f, engine.Volume); // the owner's own volume is untouched
    }
}

using Jibworks.Engine.Audio;
using Jibworks.Engine.Hosting;
using Jibworks.Tests.Engine;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    private static AudioSource NewSource(float clipLength, out GameRuntime runtime)
    {
        AudioSystem.Backend = new NullAudioBackend();
        var (rt, scene) = EngineTestScene.Create();
        runtime = rt;
        var source = scene.Create("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("beep", clipLength);
        return source;
    }

    // Clip of 0.5 s; frames of 1/60 s: the clip ends after 30 frames at pitch 1.
    [Theory]
    [InlineData(1f, false, 29, true)]
    [InlineData(1f, false, 31, false)]
    [InlineData(2f, false, 14, true)]   // twice as fast: over after 15 frames
    [InlineData(2f, false, 16, false)]
    [InlineData(0.5f, false, 59, true)]
    [InlineData(0.5f, false, 61, false)]
    [InlineData(1f, true, 600, true)]   // a loop never ends by itself
    public void A_played_clip_sounds_for_its_length_at_its_pitch(float pitch, bool loop, int frames, bool playing)
    {
        var source = NewSource(0.5f, out var rt);
        source.Pitch = pitch;
        source.Loop = loop;
        source.Play();
        Assert.True(source.IsPlaying);
        rt.Run(frames, Frame);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_place_stop_and_disable_end_it_and_changes_reach_the_device_each_frame()
    {
        var source = NewSource(0.5f, out var rt);
        source.Play();
        rt.Run(12, Frame);                           // 0.2 s in
        source.Pause();
        Assert.False(source.IsPlaying);
        rt.Run(120, Frame);                          // two seconds paused do not use the clip up
        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.PlaybackTime, 3);
        rt.Run(20, Frame);
        Assert.False(source.IsPlaying);              // 0.2 + 0.33 > 0.5

        // Pitch raised mid-clip: the rest of it goes twice as fast once the frame has passed it on.
        source.Play();
        rt.Run(6, Frame);                            // 0.1 s
        source.Pitch = 2f;
        rt.Run(1, Frame);                            // LateUpdate hands the new pitch over
        rt.Run(11, Frame);                           // 0.1 + 12 frames at double speed = 0.5 s, minus a frame at normal speed
        Assert.True(source.IsPlaying);
        rt.Run(2, Frame);
        Assert.False(source.IsPlaying);

        source.Pitch = 1f;
        source.Loop = true;
        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        // Mute keeps the clip running silently; no clip means nothing to play.
        source.Enabled = true;
        source.Mute = true;
        source.Play();
        rt.Run(1, Frame);
        Assert.True(source.IsPlaying);
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);

        // Play-on-awake waits for the first frame, so a source set up after AddComponent still starts.
        var late = source.SceneObject.Scene!.Create("Late").AddComponent<AudioSource>();
        late.Clip = new AudioClip("hum", 1f);
        late.PlayOnAwake = true;
        Assert.False(late.IsPlaying);
        rt.Run(1, Frame);
        Assert.True(late.IsPlaying);
    }

    [Fact]
    [ExpectError("Can't find sound Missing!!!")]
    public void One_shots_go_to_the_device_unless_muted_and_clips_load_with_their_length()
    {
        var source = NewSource(0.5f, out _);
        var backend = (NullAudioBackend)AudioSystem.Backend;
        var ding = new AudioClip("ding", 0.2f);
        source.PlayOneShot(ding, 0.5f);
        AudioSource.PlayClipAtPoint(ding, System.Numerics.Vector3.Zero);
        AudioSource.PlayClipAtPoint(null, System.Numerics.Vector3.Zero);
        source.Mute = true;
        source.PlayOneShot(ding);
        Assert.Equal(2, backend.OneShotCount);
        Assert.Same(ding, backend.LastOneShot);

        using var temp = new TempFolder("sfx");
        var folder = temp.Root;
        WriteWav(Path.Combine(folder, "Tone.wav"), sampleRate: 22050, channels: 2, frames: 11025);
        File.WriteAllText(Path.Combine(folder, "Broken.wav"), "not a sound");
        var registry = new AudioClipRegistry();
        Assert.Equal(2, registry.LoadFolder(folder, backend));
        Assert.Equal(0.5f, registry.Get("Tone")!.Length, 4);
        Assert.Equal(0f, registry.Get("Broken")!.Length);
        Assert.Null(registry.Get("Missing"));
    }

    private static void WriteWav(string path, int sampleRate, int channels, int frames)
    {
        using var w = new BinaryWriter(File.Create(path));
        int data = frames * channels * 2;
        w.Write("RIFF"u8); w.Write(36 + 10 + data); w.Write("WAVE"u8);
        w.Write("LIST"u8); w.Write(2); w.Write((short)0);            // an unrelated chunk before fmt is skipped
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels);
        w.Write(sampleRate); w.Write(sampleRate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(data); w.Write(new byte[data]);
    }
}

using Jibworks.Engine.Timing;

namespace Jibworks.Engine.Audio;

/// <summary>
/// Silence that still keeps time: a voice "plays" for its clip's length on the frame clock (unscaled game time, like a
/// real device that keeps sounding while the game is paused), so headless runs can ask whether a sound is playing.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private Voice[] _voices = new Voice[32];

    /// <summary>One-shots started since creation; lets tests see that a sound was fired.</summary>
    public int OneShotCount { get; private set; }

    public AudioClip? LastOneShot { get; private set; }

    public AudioClip LoadClip(string name, string path) => new(name, WavInfo.ReadLength(path));

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        int slot = FreeSlot();
        ref var v = ref _voices[slot];
        v.Generation = (v.Generation + 1) & 0x7FFF;
        v.Clip = clip;
        v.Active = true;
        v.Paused = false;
        v.Loop = loop;
        v.Pitch = MathF.Max(0f, pitch);
        v.Volume = volume;
        v.Played = 0;
        v.Since = Time.UnscaledNow;
        return Handle(slot, v.Generation);
    }

    public void PlayOneShot(AudioClip clip, float volume, float pitch, float pan)
    {
        OneShotCount++;
        LastOneShot = clip;
    }

    public void SetParams(int voice, float volume, float pitch, bool loop)
    {
        if (!TryGet(voice, out int slot)) return;
        ref var v = ref _voices[slot];
        Fold(ref v);
        v.Volume = volume;
        v.Pitch = MathF.Max(0f, pitch);
        v.Loop = loop;
    }

    public void Pause(int voice)
    {
        if (!TryGet(voice, out int slot)) return;
        ref var v = ref _voices[slot];
        Fold(ref v);
        v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (!TryGet(voice, out int slot)) return;
        ref var v = ref _voices[slot];
        if (!v.Paused) return;
        v.Paused = false;
        v.Since = Time.UnscaledNow;
    }

    public void Stop(int voice)
    {
        if (TryGet(voice, out int slot)) _voices[slot].Active = false;
    }

    /// <summary>The voice was started and neither stopped nor replaced (it may have played to its end).</summary>
    public bool IsLive(int voice) => TryGet(voice, out _);

    public bool IsPlaying(int voice)
    {
        if (!TryGet(voice, out int slot)) return false;
        ref var v = ref _voices[slot];
        return !v.Paused && !Finished(ref v);
    }

    public float PlaybackTime(int voice)
    {
        if (!TryGet(voice, out int slot)) return 0f;
        ref var v = ref _voices[slot];
        float t = Elapsed(ref v);
        float len = v.Clip!.Length;
        if (len <= 0) return 0f;
        return v.Loop ? t % len : MathF.Min(t, len);
    }

    public void StopAll()
    {
        for (int i = 0; i < _voices.Length; i++) _voices[i].Active = false;
    }

    private bool TryGet(int handle, out int slot)
    {
        slot = handle & 0xFFFF;
        if (handle < 0 || slot >= _voices.Length) return false;
        ref var v = ref _voices[slot];
        return v.Active && v.Generation == (handle >>> 16);
    }

    private float Elapsed(ref Voice v) => v.Paused ? v.Played : v.Played + (Time.UnscaledNow - v.Since) * v.Pitch;

    // Bank the time played at the old pitch before the pitch (or pause state) changes.
    private void Fold(ref Voice v)
    {
        v.Played = Elapsed(ref v);
        v.Since = Time.UnscaledNow;
    }

    private bool Finished(ref Voice v) => !v.Loop && Elapsed(ref v) >= v.Clip!.Length;

    private int FreeSlot()
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (!v.Active || (!v.Paused && Finished(ref v))) return i;
        }
        int slot = _voices.Length;
        Array.Resize(ref _voices, _voices.Length * 2);
        return slot;
    }

    private static int Handle(int slot, int generation) => (generation << 16) | slot;

    private struct Voice
    {
        public AudioClip? Clip;
        public bool Active, Paused, Loop;
        public float Pitch, Volume, Played, Since;
        public int Generation;
    }
}

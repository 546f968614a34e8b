using Jibworks.Engine.Audio;
using Jibworks.Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Jibworks.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL). What the game can ask — is a voice playing, how far in is it — comes from a
/// <see cref="NullAudioBackend"/> clock that every call also goes to, so game logic reads the same answers with or
/// without a sound card and scripted runs stay repeatable. The device only makes the noise. The first failure of the
/// device (no hardware, no OpenAL library, a driver error) is logged once and the game carries on silent.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly NullAudioBackend _clock = new();
    private readonly Dictionary<AudioClip, string> _paths = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, SoundEffect?> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<AudioClip> _pending = new();
    private SoundEffectInstance?[] _instances = new SoundEffectInstance?[32];
    // Each voice's own volume, before the master volume is applied to it.
    private float[] _volumes = new float[32];

    public MonoGameAudioBackend() => AudioSystem.MasterVolumeChanged += ApplyMaster;

    /// <summary>True once the device failed; from then on only the clock runs.</summary>
    public bool Silent { get; private set; }

    /// <summary>
    /// Registers a clip by its length alone; its sound is read from the file at its first play, or earlier by
    /// <see cref="LoadNextPending"/>, which the window calls once a frame after the first: opening the device and
    /// reading every clip would otherwise hold up the first frame for sounds nobody hears yet.
    /// </summary>
    public AudioClip LoadClip(string name, string path)
    {
        var clip = new AudioClip(name, WavInfo.ReadLength(path));
        _paths[clip] = path;
        _pending.Enqueue(clip);
        return clip;
    }

    /// <summary>Reads the sound of the next clip not yet read; false when every clip is read (or the game is silent).</summary>
    public bool LoadNextPending()
    {
        while (!Silent && _pending.TryDequeue(out var clip))
        {
            if (_effects.ContainsKey(clip)) continue;
            EffectOf(clip);
            return true;
        }
        return false;
    }

    private SoundEffect? EffectOf(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var known)) return known;
        if (Silent || !_paths.TryGetValue(clip, out var path)) return null;
        SoundEffect? effect = null;
        try
        {
            effect = SoundEffect.FromFile(path);
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            GoSilent(e);
            return null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning($"Can't load sound {path}: {e.Message}");
        }
        // A clip that would not read is remembered as silent, so it is not read again at every play.
        _effects[clip] = effect;
        return effect;
    }

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        int voice = _clock.Start(clip, volume, pitch, loop);
        int slot = voice & 0xFFFF;
        if (slot >= _instances.Length)
        {
            Array.Resize(ref _instances, Math.Max(slot + 1, _instances.Length * 2));
            Array.Resize(ref _volumes, _instances.Length);
        }
        _instances[slot]?.Dispose();
        _instances[slot] = null;
        _volumes[slot] = volume;
        if (Silent || EffectOf(clip) is not { } effect) return voice;
        try
        {
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Level(volume);
            instance.Pitch = Octaves(pitch);
            instance.Play();
            _instances[slot] = instance;
        }
        catch (Exception e) when (Failed(e)) { }
        return voice;
    }

    public void PlayOneShot(AudioClip clip, float volume, float pitch, float pan)
    {
        _clock.PlayOneShot(clip, volume, pitch, pan);
        if (Silent || EffectOf(clip) is not { } effect) return;
        try
        {
            float level = Level(volume);
            if (level > 0) effect.Play(level, Octaves(pitch), Math.Clamp(pan, -1f, 1f));
        }
        catch (Exception e) when (Failed(e)) { }
    }

    public void SetParams(int voice, float volume, float pitch, bool loop)
    {
        if (!_clock.IsLive(voice)) return;
        _clock.SetParams(voice, volume, pitch, loop);
        int slot = voice & 0xFFFF;
        if (slot < _volumes.Length) _volumes[slot] = volume;
        var instance = Instance(voice);
        if (instance == null || Silent) return;
        // Runs every frame while a loop's volume follows the crane's motor: no closures here.
        try
        {
            instance.Volume = Level(volume);
            instance.Pitch = Octaves(pitch);
            if (instance.IsLooped != loop) instance.IsLooped = loop;
        }
        catch (Exception e) when (Failed(e)) { }
    }

    public void Pause(int voice)
    {
        if (!_clock.IsLive(voice)) return;
        _clock.Pause(voice);
        var instance = Instance(voice);
        if (instance == null || Silent) return;
        try { instance.Pause(); }
        catch (Exception e) when (Failed(e)) { }
    }

    public void Resume(int voice)
    {
        if (!_clock.IsLive(voice)) return;
        _clock.Resume(voice);
        var instance = Instance(voice);
        if (instance == null || Silent) return;
        try { instance.Resume(); }
        catch (Exception e) when (Failed(e)) { }
    }

    public void Stop(int voice)
    {
        if (!_clock.IsLive(voice)) return;
        _clock.Stop(voice);
        var instance = Instance(voice);
        if (instance == null || Silent) return;
        try { instance.Stop(true); }
        catch (Exception e) when (Failed(e)) { }
    }

    public bool IsPlaying(int voice) => _clock.IsPlaying(voice);

    public float PlaybackTime(int voice) => _clock.PlaybackTime(voice);

    public void StopAll()
    {
        _clock.StopAll();
        for (int i = 0; i < _instances.Length; i++)
        {
            var instance = _instances[i];
            if (instance == null) continue;
            try
            {
                if (!Silent) instance.Stop(true);
                instance.Dispose();
            }
            catch (Exception e) when (Failed(e)) { }
            _instances[i] = null;
        }
    }

    /// <summary>What the device plays a voice at: its own volume under the player's master volume.</summary>
    private static float Level(float volume) => Math.Clamp(volume, 0f, 1f) * AudioSystem.MasterVolume;

    // The master volume moved: every sounding voice follows at once (one-shots already playing finish as they were).
    private void ApplyMaster(float master)
    {
        if (Silent) return;
        for (int i = 0; i < _instances.Length; i++)
        {
            var instance = _instances[i];
            if (instance == null) continue;
            try { instance.Volume = Level(_volumes[i]); }
            catch (Exception e) when (Failed(e)) { }
        }
    }

    /// <summary>Unity-style speed factor to MonoGame's octaves (−1..1, one octave each way).</summary>
    public static float Octaves(float pitch) => pitch <= 0.5f ? -1f : pitch >= 2f ? 1f : MathF.Log2(pitch);

    private SoundEffectInstance? Instance(int voice)
    {
        int slot = voice & 0xFFFF;
        return slot < _instances.Length ? _instances[slot] : null;
    }

    /// <summary>
    /// Exception filter: a device failure switches to silence; a call the device refuses (a change it cannot make
    /// mid-play) only costs that one change. Both are swallowed: a sound is never worth a crash.
    /// </summary>
    private bool Failed(Exception e)
    {
        if (IsDeviceFailure(e))
        {
            GoSilent(e);
            return true;
        }
        return e is InvalidOperationException;
    }

    private static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or EntryPointNotFoundException
        || e.GetType().Name.Contains("OpenAL", StringComparison.Ordinal);

    private void GoSilent(Exception e)
    {
        if (Silent) return;
        Silent = true;
        Log.Warning($"No sound device ({e.GetType().Name}: {e.Message}); the game runs silent.");
    }

    public void Dispose()
    {
        AudioSystem.MasterVolumeChanged -= ApplyMaster;
        StopAll();
        foreach (var effect in _effects.Values)
        {
            try { effect?.Dispose(); }
            catch (Exception e) when (Failed(e)) { }
        }
        _effects.Clear();
    }
}

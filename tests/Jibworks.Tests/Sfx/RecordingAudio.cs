using Jibworks.Engine.Audio;

namespace Jibworks.Tests.Sfx;

/// <summary>
/// A silent sound device that remembers what was played: every one-shot (clip, volume, pan) and the volume each voice
/// was last given. Installed in the running game for the length of a test and the previous device put back.
/// </summary>
internal sealed class RecordingAudio : IAudioBackend, IDisposable
{
    private readonly NullAudioBackend _clock = new();
    private readonly IAudioBackend _previous;
    private readonly Dictionary<int, float> _volumes = new();
    private readonly Dictionary<string, int> _lastVoice = new();

    private RecordingAudio()
    {
        _previous = AudioSystem.Backend;
        AudioSystem.Backend = this;
    }

    public static RecordingAudio Install() => new();

    // Room for a long test up front: a growing record would count as the game allocating.
    public List<(AudioClip Clip, float Volume, float Pan)> OneShots { get; } = new(4096);

    public IEnumerable<string> OneShotNames => OneShots.Select(s => s.Clip.Name);

    /// <summary>The volume the device last heard for the latest voice of that clip (0 for a muted source).</summary>
    public float VolumeOf(string clipName) =>
        _lastVoice.TryGetValue(clipName, out var voice) && _volumes.TryGetValue(voice, out var v) ? v : float.NaN;

    public AudioClip LoadClip(string name, string path) => _clock.LoadClip(name, path);

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        int voice = _clock.Start(clip, volume, pitch, loop);
        _volumes[voice] = volume;
        _lastVoice[clip.Name] = voice;
        return voice;
    }

    public void PlayOneShot(AudioClip clip, float volume, float pitch, float pan) => OneShots.Add((clip, volume, pan));

    public void SetParams(int voice, float volume, float pitch, bool loop)
    {
        _clock.SetParams(voice, volume, pitch, loop);
        _volumes[voice] = volume;
    }

    public void Pause(int voice) => _clock.Pause(voice);

    public void Resume(int voice) => _clock.Resume(voice);

    public void Stop(int voice) => _clock.Stop(voice);

    public bool IsPlaying(int voice) => _clock.IsPlaying(voice);

    public float PlaybackTime(int voice) => _clock.PlaybackTime(voice);

    public void StopAll() => _clock.StopAll();

    public void Dispose() => AudioSystem.Backend = _previous;
}

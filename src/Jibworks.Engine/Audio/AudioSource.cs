using System.Numerics;
using Jibworks.Engine.Core;

namespace Jibworks.Engine.Audio;

/// <summary>
/// A sound owned by a scene object: one clip that can loop, with volume, pitch and mute, plus one-shots layered over it.
/// Changes to volume, pitch, mute and loop reach the device once per frame (LateUpdate), so scripts can ramp them every
/// frame cheaply. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int _voice = -1;
    private bool _paused;
    private bool _dirty;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _loop;
    private bool _started;

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; _dirty = true; }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); _dirty = true; }
    }

    /// <summary>Playback speed: 1 is normal, 2 an octave up.</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = MathF.Max(0f, value); _dirty = true; }
    }

    /// <summary>Silences the source without stopping it: it keeps its place in the clip.</summary>
    public bool Mute
    {
        get => _mute;
        set { _mute = value; _dirty = true; }
    }

    /// <summary>
    /// Start <see cref="Clip"/> before the source's first frame and whenever it is enabled again. Checked at Start,
    /// not on AddComponent, so code that adds a source and then sets it up still gets it playing. Off by default.
    /// </summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The main clip is sounding (not paused, not finished).</summary>
    public bool IsPlaying => _voice >= 0 && !_paused && AudioSystem.Backend.IsPlaying(_voice);

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime => _voice >= 0 ? AudioSystem.Backend.PlaybackTime(_voice) : 0f;

    private int _effectsVersion = -1;

    private float EffectiveVolume => _mute ? 0f : _volume * AudioSystem.EffectsVolume;

    /// <summary>Start the clip from its beginning (restarting it if it was playing).</summary>
    public void Play()
    {
        StopVoice();
        if (Clip == null) return;
        _voice = AudioSystem.Backend.Start(Clip, EffectiveVolume, _pitch, _loop);
        _paused = false;
        _dirty = false;
        _effectsVersion = AudioSystem.EffectsVolumeVersion;
    }

    public void Stop()
    {
        StopVoice();
        _paused = false;
    }

    /// <summary>Hold the clip where it is; <see cref="UnPause"/> or <see cref="Play"/> carry on.</summary>
    public void Pause()
    {
        if (_voice < 0 || _paused) return;
        AudioSystem.Backend.Pause(_voice);
        _paused = true;
    }

    public void UnPause()
    {
        if (_voice < 0 || !_paused) return;
        AudioSystem.Backend.Resume(_voice);
        _paused = false;
    }

    /// <summary>Play <paramref name="clip"/> once over whatever the source is playing, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || _mute) return;
        var p = Transform.Position;
        AudioSystem.Backend.PlayOneShot(clip, Math.Clamp(_volume * volumeScale, 0f, 1f) * AudioSystem.EffectsVolume, _pitch,
            AudioSystem.PanFor(new Vector2(p.X, p.Y)));
    }

    /// <summary>Play <paramref name="clip"/> once at a world point, owned by no source.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f) =>
        AudioSystem.PlayClipAtPoint(clip, position, volume);

    protected override void Start()
    {
        _started = true;
        if (PlayOnAwake && _voice < 0) Play();
    }

    protected override void OnEnable()
    {
        if (_started && PlayOnAwake && _voice < 0) Play();
    }

    protected override void LateUpdate()
    {
        // The effects volume moved under a playing voice: it follows within the frame.
        if ((!_dirty && _effectsVersion == AudioSystem.EffectsVolumeVersion) || _voice < 0) return;
        AudioSystem.Backend.SetParams(_voice, EffectiveVolume, _pitch, _loop);
        _dirty = false;
        _effectsVersion = AudioSystem.EffectsVolumeVersion;
    }

    protected override void OnDisable() => Stop();

    private void StopVoice()
    {
        if (_voice >= 0) AudioSystem.Backend.Stop(_voice);
        _voice = -1;
    }
}

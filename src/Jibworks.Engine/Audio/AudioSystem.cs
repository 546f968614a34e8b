using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Audio;

/// <summary>
/// The process's sound device. Headless runs keep the silent, time-keeping <see cref="NullAudioBackend"/>; the desktop
/// host swaps in its own at start-up, before any clip is loaded.
/// </summary>
public static class AudioSystem
{
    // A sound at the edge of the view pans this far; never fully to one side, which sounds broken on headphones.
    private const float MaxPan = 0.6f;

    private static float _masterVolume = 1f;
    private static float _effectsVolume = 1f;

    public static IAudioBackend Backend { get; set; } = new NullAudioBackend();

    /// <summary>0..1 over everything that sounds; the device applies it (the desktop's output level).</summary>
    public static float MasterVolume
    {
        get => _masterVolume;
        set
        {
            float v = Clamp01(value);
            if (v == _masterVolume) return;
            _masterVolume = v;
            MasterVolumeChanged?.Invoke(v);
        }
    }

    /// <summary>Raised when <see cref="MasterVolume"/> changes, for the device to follow.</summary>
    public static event Action<float>? MasterVolumeChanged;

    /// <summary>
    /// 0..1 over the world's sounds: every audio source and every sound played at a point. Interface sounds
    /// (<see cref="PlayInterface"/>) only follow the master volume.
    /// </summary>
    public static float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            float v = Clamp01(value);
            if (v == _effectsVolume) return;
            _effectsVolume = v;
            EffectsVolumeVersion++;
        }
    }

    /// <summary>Counts changes of <see cref="EffectsVolume"/>, so sources notice one without being told.</summary>
    public static int EffectsVolumeVersion { get; private set; }

    /// <summary>Both volumes back to full (a new run).</summary>
    public static void ResetVolumes()
    {
        MasterVolume = 1f;
        EffectsVolume = 1f;
    }

    /// <summary>
    /// Play <paramref name="clip"/> once at a world position. It is panned by where the point lies across the main
    /// camera's view; there is no fall-off with distance (everything the player cares about is on screen).
    /// </summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return;
        Backend.PlayOneShot(clip, Clamp01(volume) * _effectsVolume, 1f, PanFor(new Vector2(position.X, position.Y)));
    }

    /// <summary>An interface sound (a button's tap): once, in the middle, at the master volume only.</summary>
    public static void PlayInterface(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return;
        Backend.PlayOneShot(clip, Clamp01(volume), 1f, 0f);
    }

    // NaN reads as silence rather than spreading through every voice.
    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    /// <summary>−<see cref="MaxPan"/> at the view's left edge to +<see cref="MaxPan"/> at its right; centre without a camera.</summary>
    public static float PanFor(Vector2 world)
    {
        var camera = Camera.Main;
        if (camera == null || !camera.IsAttached) return 0f;
        var (min, max) = camera.ViewBounds;
        float half = (max.X - min.X) * 0.5f;
        if (half <= 0) return 0f;
        float centre = (min.X + max.X) * 0.5f;
        return Math.Clamp((world.X - centre) / half, -1f, 1f) * MaxPan;
    }
}

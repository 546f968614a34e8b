using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Audio;

/// <summary>
/// The running game's sound device. Headless runs keep the silent, time-keeping <see cref="NullAudioBackend"/>; the desktop
/// host swaps in its own at start-up, before any clip is loaded.
/// </summary>
public static class AudioSystem
{
    // A sound at the edge of the view pans this far; never fully to one side, which sounds broken on headphones.
    private const float MaxPan = 0.6f;

    public static IAudioBackend Backend
    {
        get => Hosting.EngineState.Current.AudioBackend;
        set => Hosting.EngineState.Current.AudioBackend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Play <paramref name="clip"/> once at a world position. It is panned by where the point lies across the main
    /// camera's view; there is no fall-off with distance (everything the player cares about is on screen).
    /// </summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return;
        Backend.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f), 1f, PanFor(new Vector2(position.X, position.Y)));
    }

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

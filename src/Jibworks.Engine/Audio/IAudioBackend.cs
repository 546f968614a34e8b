namespace Jibworks.Engine.Audio;

/// <summary>
/// What the game needs from a sound device. Voices are small integer handles; a stale handle (its voice ended and the
/// slot was reused) is simply ignored, so callers never have to track a voice's end themselves.
/// Volume is 0..1, pitch a speed factor (1 is normal, 2 an octave up), pan −1 (left) .. 1 (right).
/// </summary>
public interface IAudioBackend
{
    /// <summary>Load a clip from a sound file (WAV). Never throws for a missing device: the clip then has no handle.</summary>
    AudioClip LoadClip(string name, string path);

    /// <summary>Start a voice that can later be changed, paused or stopped; -1 when nothing could play.</summary>
    int Start(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Fire and forget: the sound frees itself when it ends.</summary>
    void PlayOneShot(AudioClip clip, float volume, float pitch, float pan);

    void SetParams(int voice, float volume, float pitch, bool loop);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);

    /// <summary>True while the voice sounds: started, not paused, not stopped, not run to its end.</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds of the clip played so far (wrapping for loops).</summary>
    float PlaybackTime(int voice);

    /// <summary>Stop every voice (scene change, shutdown).</summary>
    void StopAll();
}

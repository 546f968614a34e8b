using System.Numerics;
using Jibworks.Core.Settings;
using Jibworks.Core.Types;
using Jibworks.Engine.Audio;

namespace Jibworks.Sfx;

/// <summary>Every sound of the game goes through here, so the sound setting is honoured in one place.</summary>
public sealed class SfxController
{
    private readonly SettingsModel _settings;
    private readonly AudioClipRegistry _clips;

    public SfxController(SettingsModel settings)
    {
        _settings = settings;
        _clips = AudioClipRegistry.Shared;
    }

    /// <summary>The clip of a sound key (its file is named after the key).</summary>
    public AudioClip? Clip(SfxType type) => _clips.Get(type.ToString());

    public void PlayOneShot(SfxType type, Vector3 position, float volume = 1f)
    {
        if (!_settings.IsSoundOn || type == SfxType.Undefined) return;
        var clip = Clip(type);
        if (clip != null) AudioSource.PlayClipAtPoint(clip, position, volume);
    }
}

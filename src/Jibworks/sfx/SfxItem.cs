using Jibworks.Core.Types;
using Jibworks.Engine.Audio;

namespace Jibworks.Sfx;

/// <summary>One sound key and the interchangeable recordings of it; every read of <see cref="Audio"/> picks one.</summary>
public sealed class SfxItem
{
    public SfxItem(SfxType sfxType, params AudioClip[] audioClips)
    {
        SfxType = sfxType;
        AudioClips = audioClips;
    }

    public SfxType SfxType { get; }

    public AudioClip[] AudioClips { get; }

    /// <summary>
    /// One of the clips, drawn evenly at every read so repeated plays of one key vary; none when the item has no clips.
    /// The draw does not touch the game's seeded random source: whether sound is on must never change a replay.
    /// </summary>
    public AudioClip? Audio => AudioClips.Length switch
    {
        0 => null,
        1 => AudioClips[0],
        _ => AudioClips[Random.Shared.Next(AudioClips.Length)],
    };
}

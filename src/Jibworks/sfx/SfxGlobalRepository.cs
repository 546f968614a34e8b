using Jibworks.Core.Repositories;
using Jibworks.Core.Types;
using Jibworks.Engine.Audio;

namespace Jibworks.Sfx;

/// <summary>
/// Every sound key of the game with its clips, one registry for the whole run. The clips of a key are the sound
/// files named after it: <c>Explosion.wav</c>, and any variants <c>Explosion-2.wav</c>, <c>Explosion-3.wav</c> …
/// </summary>
public sealed class SfxGlobalRepository : ScriptableRepository<SfxType, SfxItem>
{
    /// <summary>Separates a key from the number of one of its variants in a file name.</summary>
    public const char VariantSeparator = '-';

    public SfxGlobalRepository(params SfxItem[] items) : base(items) { }

    /// <summary>The items of every key that has at least one clip in <paramref name="clips"/> (the loaded sound set).</summary>
    public static SfxGlobalRepository FromClips(AudioClipRegistry clips)
    {
        var items = new List<SfxItem>();
        var found = new List<AudioClip>();
        foreach (var type in Enum.GetValues<SfxType>())
        {
            if (type == SfxType.Undefined) continue;
            string key = type.ToString();
            found.Clear();
            foreach (var clip in clips.All)
                if (IsClipOf(key, clip.Name)) found.Add(clip);
            if (found.Count == 0) continue;
            found.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
            items.Add(new SfxItem(type, found.ToArray()));
        }
        return new SfxGlobalRepository(items.ToArray());
    }

    public override bool IsEqual(SfxType type, SfxItem checkElement) => checkElement.SfxType == type;

    /// <summary>"WoodHit_1" and "WoodHit_1-2" are clips of WoodHit_1; "WoodHit_12" is not.</summary>
    public static bool IsClipOf(string key, string clipName)
    {
        if (!clipName.StartsWith(key, StringComparison.Ordinal)) return false;
        if (clipName.Length == key.Length) return true;
        if (clipName[key.Length] != VariantSeparator || clipName.Length == key.Length + 1) return false;
        for (int i = key.Length + 1; i < clipName.Length; i++)
            if (!char.IsAsciiDigit(clipName[i])) return false;
        return true;
    }
}

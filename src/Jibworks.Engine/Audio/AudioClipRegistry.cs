using Jibworks.Engine.Diagnostics;

namespace Jibworks.Engine.Audio;

/// <summary>
/// Every sound clip by name (file name without extension), filled at start-up from the sfx folder through the
/// audio backend. A missing name is logged once as an error and answered with nothing: a sound is never worth a crash.
/// </summary>
public sealed class AudioClipRegistry
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public static AudioClipRegistry Shared { get; set; } = new();

    public int Count => _clips.Count;

    public IEnumerable<AudioClip> All => _clips.Values;

    public void Add(AudioClip clip) => _clips[clip.Name] = clip;

    public bool Has(string name) => _clips.ContainsKey(name);

    public AudioClip? Get(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        if (_reportedMissing.Add(name)) Log.Error($"Can't find sound {name}!!!");
        return null;
    }

    /// <summary>Load every WAV file of <paramref name="folder"/> (not its subfolders); returns how many were loaded.</summary>
    public int LoadFolder(string folder, IAudioBackend backend)
    {
        if (!Directory.Exists(folder))
        {
            Log.Warning($"No sound folder at {folder}; the game runs without sounds.");
            return 0;
        }
        int n = 0;
        var files = Directory.GetFiles(folder, "*.wav");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            Add(backend.LoadClip(Path.GetFileNameWithoutExtension(path), path));
            n++;
        }
        return n;
    }
}

using Jibworks.Art;
using Jibworks.Art.Catalog;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Rendering;

namespace Jibworks.Tests.Harness;

/// <summary>
/// The game's own sprites and sounds as a headless run has them: every sprite of assets/sprites with its size and
/// no pixels, every clip of assets/sfx on the silent backend. Read from disk once per test process.
/// </summary>
internal static class GameAssets
{
    private static readonly Lazy<Sprite[]> Sprites = new(() =>
    {
        var registry = new SpriteRegistry();
        SpriteCatalog.LoadGameSprites().RegisterInto(registry, AtlasDensity.Default);
        return registry.All.ToArray();
    });

    private static readonly Lazy<AudioClip[]> Clips = new(() =>
    {
        var registry = new AudioClipRegistry();
        registry.LoadFolder(Path.Combine(AssetLocator.AssetsFolder(), "sfx"), new NullAudioBackend());
        return registry.All.ToArray();
    });

    public static void RegisterInto(SpriteRegistry sprites, AudioClipRegistry clips)
    {
        foreach (var sprite in Sprites.Value) sprites.Add(sprite);
        foreach (var clip in Clips.Value) clips.Add(clip);
    }
}

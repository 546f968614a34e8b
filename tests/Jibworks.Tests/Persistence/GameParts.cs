using Jibworks.Dad;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Rendering;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Persistence;

/// <summary>The game's own part templates, for the build check; made once, after the sprites they look up are known.</summary>
internal static class GameParts
{
    private static readonly Lazy<DadItemsStaticRepository> Lazy = new(() =>
    {
        GameAssets.RegisterInto(SpriteRegistry.Shared, AudioClipRegistry.Shared);
        return new DadItemsStaticRepository();
    });

    public static DadItemsStaticRepository Templates => Lazy.Value;
}

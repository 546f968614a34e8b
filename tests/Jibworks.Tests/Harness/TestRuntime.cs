using Jibworks.Engine.Audio;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Rendering;

namespace Jibworks.Tests.Harness;

/// <summary>How every test harness starts the engine: a fresh runtime that knows the game's sprites and sounds.</summary>
internal static class TestRuntime
{
    public static GameRuntime Create()
    {
        var runtime = new GameRuntime();
        GameAssets.RegisterInto(SpriteRegistry.Shared, AudioClipRegistry.Shared);
        return runtime;
    }
}

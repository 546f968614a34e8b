using Jibworks.Core.Boot;
using Jibworks.Engine.Hosting;

namespace Jibworks.Tests.Harness;

/// <summary>
/// How every test harness starts the engine: a fresh runtime, current for the test's code, prepared as the game
/// prepares its own (the game's physics and drawing layers) and knowing the game's sprites and sounds.
/// </summary>
internal static class TestRuntime
{
    public static GameRuntime Create()
    {
        var runtime = new GameRuntime();
        JibworksGame.Prepare(runtime);
        GameAssets.RegisterInto(runtime.State.Sprites, runtime.State.Sounds);
        return runtime;
    }
}

using System.Runtime.CompilerServices;
using Jibworks.App.Boot;
using Jibworks.Engine.Hosting;

namespace Jibworks.Tests.Harness;

/// <summary>
/// How every test harness starts the engine: a fresh runtime, current for the test's code, prepared as the game
/// prepares its own (the game's physics and drawing layers) and knowing the game's sprites and sounds. Code a test
/// runs with no runtime at all (a template built on its own, a model) finds the same.
/// </summary>
internal static class TestRuntime
{
    public static GameRuntime Create()
    {
        var runtime = new GameRuntime();
        Prepare(runtime.State);
        return runtime;
    }

    public static void Prepare(EngineState state)
    {
        JibworksGame.Prepare(state);
        GameAssets.RegisterInto(state.Sprites, state.Sounds);
    }

    [ModuleInitializer]
    internal static void PrepareFlowsWithoutRuntime() => EngineState.PrepareDetached = Prepare;
}

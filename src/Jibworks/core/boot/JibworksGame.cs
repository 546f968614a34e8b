using Jibworks.Engine.Hosting;

namespace Jibworks.Core.Boot;

/// <summary>Entry of the game for every host: registers the scenes, installs the global composition and opens the bootstrap scene.</summary>
public static class JibworksGame
{
    public static void Boot(GameRuntime runtime, HostOptions options)
    {
        foreach (var name in new[] { "Bootstrap", "MainMenu", "Manufacture", "Construction" })
            runtime.Scenes.Register(name, scene => scene.Create(name));
        runtime.Scenes.LoadNow("Bootstrap");
    }
}

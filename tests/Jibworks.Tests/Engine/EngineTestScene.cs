using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Engine;

/// <summary>A fresh frame loop with one empty scene, for tests that build their own objects.</summary>
internal static class EngineTestScene
{
    public static (GameRuntime Runtime, Scene Scene) Create(string name = "Test")
    {
        var runtime = TestRuntime.Create();
        runtime.Scenes.Register(name, _ => { });
        var scene = runtime.Scenes.LoadNow(name);
        return (runtime, scene);
    }
}

using System.Numerics;
using System.Security.Cryptography;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Engine;

/// <summary>The same script and seed give the same final state: replays and bug reports depend on it.</summary>
public class DeterminismTests
{
    private const string Script = "frames 30\ntap 640 360\nwait 1.5\ndrag 100 100 900 500 0.5\nframes 20\n";

    private static string RunOnce(int seed)
    {
        GameRandom.Init(seed);
        var runtime = TestRuntime.Create();
        runtime.Scenes.Register("Pile", BuildPile);
        runtime.Scenes.LoadNow("Pile");
        var runner = new ScriptRunner(ScriptParser.Parse(Script, "replay.txt"));
        Assert.Equal(0, HeadlessHost.Run(runtime, new HostOptions { Headless = true }, runner));
        using var stream = new MemoryStream();
        StateDump.Write(stream, runtime, prefs: null);
        runtime.Shutdown();
        // The log ring is shared by the whole test process; the world state is what must repeat.
        using var dump = System.Text.Json.JsonDocument.Parse(stream.ToArray());
        var state = dump.RootElement.GetProperty("objects").GetRawText() + dump.RootElement.GetProperty("frame").GetRawText();
        return Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(state)));
    }

    // Crates dropped at random spots onto a floor, tumbling into each other.
    private static void BuildPile(Scene scene)
    {
        scene.Create("Camera").AddComponent<Camera>().OrthographicSize = 8;
        var floor = scene.Create("Floor");
        floor.Transform.Position = new Vector3(0, -6, 0);
        floor.AddComponent(new BoxCollider2D { Size = new Vector2(30, 1) });
        for (int i = 0; i < 25; i++)
        {
            var crate = scene.Create("Crate" + i);
            crate.Transform.Position = new Vector3(GameRandom.Range(-6f, 6f), GameRandom.Range(0f, 12f), 0);
            crate.Transform.Rotation = GameRandom.Range(0f, 90f);
            crate.AddComponent(new Rigidbody2D());
            crate.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
        }
    }

    [Fact]
    public void Same_script_and_seed_give_the_same_final_state()
    {
        Assert.Equal(RunOnce(7), RunOnce(7));
        Assert.NotEqual(RunOnce(7), RunOnce(8));
    }
}

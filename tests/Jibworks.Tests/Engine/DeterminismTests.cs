using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;
using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Storage;
using Jibworks.Storage;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Engine;

/// <summary>
/// The same script and seed give the same final state: replays and bug reports depend on it. The hashes are pinned:
/// a change that alters the simulation or what the garage stores changes them, and the commit that updates a
/// constant says why the results moved.
/// </summary>
public class DeterminismTests
{
    private const string PileHash = "396861A7DF4DC36D";
    private const string GarageSessionHash = "4C5931F710720B83";

    private const string PileScript = "frames 30\ntap 640 360\nwait 1.5\ndrag 100 100 900 500 0.5\nframes 20\n";

    /// <summary>Scene objects (path, activity, pose, components), the frame count and every stored record's exact text.</summary>
    private static string StateHash(GameRuntime runtime, PreferenceStore? store)
    {
        using var stream = new MemoryStream();
        StateDump.Write(stream, runtime, prefs: null);
        using var dump = JsonDocument.Parse(stream.ToArray());
        var state = new StringBuilder();
        state.Append(dump.RootElement.GetProperty("frame").GetRawText());
        state.Append(dump.RootElement.GetProperty("objects").GetRawText());
        if (store != null)
            foreach (var key in store.Keys)
                state.Append('\n').Append(key).Append('\n').Append(store.GetString(key));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(state.ToString())))[..16];
    }

    private static string RunPile(int seed)
    {
        var runtime = TestRuntime.Create();
        GameRandom.Init(seed);
        runtime.Scenes.Register("Pile", BuildPile);
        runtime.Scenes.LoadNow("Pile");
        var runner = new ScriptRunner(ScriptParser.Parse(PileScript, "replay.txt"));
        Assert.Equal(0, HeadlessHost.Run(runtime, new HostOptions { Headless = true }, runner));
        string hash = StateHash(runtime, store: null);
        runtime.Shutdown();
        return hash;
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

    private static string Pinned(string expected, string actual, string what) =>
        expected == actual ? actual : throw new Xunit.Sdk.XunitException(
            $"The {what} ends in a different state: hash {actual}, pinned {expected}. If the change is meant, " +
            "put the new hash in DeterminismTests and say in the commit why the results moved.");

    [Fact]
    public void A_tumbling_pile_ends_in_the_pinned_state_and_another_seed_in_another()
    {
        Pinned(PileHash, RunPile(7), "pile of seed 7");
        Assert.NotEqual(PileHash, RunPile(8));
    }

    [Fact]
    public void A_garage_session_replayed_with_its_seed_leaves_the_pinned_scene_and_records()
    {
        using var game = GameHarness.ReturningPlayer(2000f, seed: 42);
        var runner = new ScriptRunner(ScriptParser.ParseFile(RepositoryFiles.Path("tests", "replays", "garage-session.txt")));

        Assert.Equal(0, HeadlessHost.Run(game.Runtime, new HostOptions { Headless = true }, runner));

        // The session did what it says, or the hash below would pin a session that lost its steps.
        Assert.True(PrefsRecord.TryRead<DadSaveData>(game.Store, StorageSaveLoadModel.SAVE_KEY, out var build));
        var winch = Assert.Single(build.Items, i => i.CranePartType == CranePartType.LightLiftingEngine && i.CellPos == new Vector2Int(11, 13));
        Assert.Equal((8, 5, 2), (build.Items.Length, build.Springs.Length, build.Ropes.Length));
        Assert.Contains(build.Ropes, r => r.AttachToId == winch.Id);
        Pinned(GarageSessionHash, StateHash(game.Runtime, game.Store), "garage session of seed 42");
    }
}

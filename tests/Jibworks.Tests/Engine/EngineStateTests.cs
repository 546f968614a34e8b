/*
 * Runs several game runtimes in one process and checks that the static names (Time, Screen,
 * PhysicsLayers, GameRandom, PreferenceStore, EngineErrors) resolve to the runtime that is current
 * for the calling code. Creating or running a runtime makes it current, so the order of creation,
 * static writes and runs decides which game a value lands in. Reader samples the statics inside
 * the frame loop, and the tests compare its samples with what they set outside. The cases cover
 * two games in one flow, work started on other threads, and two games ticking in parallel.
 */
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Storage;
using Jibworks.Engine.Timing;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Engine;

/// <summary>
/// Each runtime keeps its own engine state, and the static names game code uses read the runtime the code runs for:
/// what lets several games (the tests) run in one process.
/// </summary>
public class EngineStateTests
{
    /// <summary>Reads the engine's statics from inside the frame loop, as game code does.</summary>
    private sealed class Reader : Behaviour
    {
        public float SeenDeltaTime;
        public long SeenFrame;
        public int SeenWidth;
        public bool Throw;

        protected override void Update()
        {
            SeenDeltaTime = Time.DeltaTime;
            SeenFrame = Time.FrameCount;
            SeenWidth = Screen.Width;
            // The samples are taken before the throw, so a game that fails in each frame still
            // reports the delta time it saw.
            if (Throw) throw new InvalidOperationException("only the first game breaks");
        }
    }

    private static (GameRuntime Runtime, Reader Reader) Game(string name)
    {
        // After this call the new runtime is the current one, and statics set next belong to it.
        var (runtime, scene) = EngineTestScene.Create(name);
        return (runtime, scene.Create("Reader").AddComponent<Reader>());
    }

    [Fact]
    public void Two_games_in_one_flow_keep_their_own_time_screen_layers_random_and_records()
    {
        using var folder = new TempFolder("state");
        var (a, readerA) = Game("A");
        // These writes go to A, as B does not exist yet; moved below the creation of B they would
        // change B instead.
        Screen.Width = 800;
        Time.TimeScale = 0.5f;
        PhysicsLayers.SetCollision(GameLayerIndex("Cargo"), GameLayerIndex("Ground"), false);
        GameRandom.Init(5);
        PreferenceStore.Current = new PreferenceStore(folder.Data);
        var (b, readerB) = Game("B");

        Assert.Same(b, GameRuntime.Current);
        // B starts from the defaults: width 1280, time scale 1, colliding layers, seed 1 and no
        // preference store.
        Assert.Equal(1280, Screen.Width);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(PhysicsLayers.Collides(GameLayerIndex("Cargo"), GameLayerIndex("Ground")));
        Assert.Equal(1, GameRandom.Seed);
        Assert.False(PreferenceStore.HasCurrent);

        a.Run(3, 0.1f);
        Assert.Same(a, GameRuntime.Current);
        // A's time scale of 0.5 halves the 0.1 frame to 0.05, and running A made it current again,
        // so its width of 800 and seed of 5 are back.
        Assert.Equal((0.05f, 3L, 800), (readerA.SeenDeltaTime, readerA.SeenFrame, readerA.SeenWidth));
        Assert.Equal(5, GameRandom.Seed);
        b.Run(1, 0.1f);
        Assert.Equal((0.1f, 1L, 1280), (readerB.SeenDeltaTime, readerB.SeenFrame, readerB.SeenWidth));
        Assert.Equal(3, a.State.Time.FrameCount);

        // Shutting a game down gives the flow back to the one that ran before.
        a.MakeCurrent();
        b.Shutdown();
        Assert.Same(a, GameRuntime.Current);
        a.Shutdown();
        Assert.Null(GameRuntime.Current);
    }

    private static int GameLayerIndex(string name)
    {
        int layer = PhysicsLayers.NameToLayer(name);
        // A positive index is required, so an unknown layer name fails here with its name and not
        // later as a puzzling collision result.
        Assert.True(layer > 0, $"no game layer {name}");
        return layer;
    }

    [Fact]
    public void Work_a_game_starts_on_another_thread_finds_that_game()
    {
        var (runtime, _) = Game("A");
        Screen.Width = 640;

        // The current runtime is inherited both by a pooled task and by a plain thread, without
        // either calling MakeCurrent.
        var seen = Task.Run(() => (GameRuntime.Current, Screen.Width)).Result;
        int onThread = 0;
        var thread = new Thread(() => onThread = Screen.Width);
        thread.Start();
        thread.Join();

        Assert.Same(runtime, seen.Current);
        Assert.Equal(640, seen.Width);
        Assert.Equal(640, onThread);
    }

    [Fact]
    [ExpectError("only the first game breaks")]
    public void Games_running_at_once_on_two_threads_count_their_own_frames_and_caught_exceptions()
    {
        // Holds both tasks until each has built its runtime, so that the two tick loops overlap.
        using var start = new Barrier(2);
        (long Frames, int Errors, float Delta) Play(bool breaks, float frame)
        {
            var (runtime, reader) = Game(breaks ? "Broken" : "Fine");
            reader.Throw = breaks;
            start.SignalAndWait();
            for (int i = 0; i < 200; i++) runtime.Tick(frame);
            // The static counters are read on the task that ran the game, where they must show
            // this game's numbers only.
            return (Time.FrameCount, EngineErrors.Count, reader.SeenDeltaTime);
        }

        var broken = Task.Run(() => Play(breaks: true, frame: 0.01f));
        var fine = Task.Run(() => Play(breaks: false, frame: 0.02f));

        // A throwing Update does not stop the frame count: 200 ticks give 200 frames and 200
        // caught errors, while the other game has none.
        Assert.Equal((200L, 200, 0.01f), broken.Result);
        Assert.Equal((200L, 0, 0.02f), fine.Result);
    }
}

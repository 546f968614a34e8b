/*
 * Plays short automation scripts against a small test scene through the headless host and checks
 * the exit code, the failure text, the frame count and the JSON state dump. Run parses a script
 * into a ScriptRunner and passes it to HeadlessHost.Run together with _runtime. The tests then
 * read the runner's Failure, the static Time and the components left in the scene, so they look at
 * these after Run returns and before Dispose shuts the runtime down. xUnit makes a new instance of
 * the class for each test case, which gives every case its own runtime and temp folder.
 */
using System.Numerics;
using System.Text.Json;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Engine.Input;
using Jibworks.Engine.Storage;
using Jibworks.Engine.Timing;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Automation;

public sealed class ScriptRunnerTests : IDisposable
{
    private readonly TempFolder _temp = new("script");
    private readonly GameRuntime _runtime = AutomationTestScene.Create();

    /// <summary>
    /// The runtime is shut down before the folder its scripts write into is disposed.
    /// </summary>
    public void Dispose()
    {
        _runtime.Shutdown();
        _temp.Dispose();
    }

    private string _dir => _temp.Root;

    /// <summary>
    /// DIR is replaced wherever it occurs in the text, so a script can't use those three capitals
    /// for anything else. The name test.txt given to the parser is the prefix that the expected
    /// failure messages carry.
    /// </summary>
    private (int ExitCode, ScriptRunner Runner) Run(string script, IPreferenceReader? prefs = null)
    {
        var runner = new ScriptRunner(ScriptParser.Parse(script.Replace("DIR", _dir), "test.txt"), prefs);
        int code = HeadlessHost.Run(_runtime, new HostOptions { Headless = true }, runner);
        return (code, runner);
    }

    /// <summary>
    /// Inactive objects are found too, unlike with the @ names of a script. A missing object throws
    /// here, while a missing component comes back as null in spite of the return type.
    /// </summary>
    private T Find<T>(string name) where T : class => _runtime.ActiveScene!.FindObject(name, includeInactive: true)!.GetComponent<T>()!;

    /// <summary>
    /// Each count is the opening frame plus what the command takes at 60 frames a second: wait 0.5
    /// gives 1 + 30 = 31, wait 0 still takes one frame, and a tap takes two. The commands in the
    /// multi-line cases take none, so those scripts end in frame 1.
    /// </summary>
    [Theory]
    [InlineData("", 1)] // the first frame is drawn before the script acts
    [InlineData("frames 3", 4)]
    [InlineData("wait 0.5", 31)]
    [InlineData("wait 0", 2)]
    [InlineData("tap 5 5", 3)]
    [InlineData("key press Space", 3)]
    [InlineData("drag 0 0 10 10 0.1", 9)] // down, 6 moves, up
    [InlineData("pad press A", 3)]
    [InlineData("text abc", 2)]
    [InlineData("pointer down 1 1\npointer move 2 2\nkey down A\nkey up A\nwheel 2\nexpect-scene Test", 1)]
    [InlineData("pad down B\npad up B\npad stick left 1 0\npad connect\npad disconnect", 1)]
    public void Each_command_takes_its_exact_number_of_frames(string script, int frames)
    {
        var (code, runner) = Run(script);
        Assert.Equal(0, code);
        Assert.Null(runner.Failure);
        Assert.Equal(frames, Time.FrameCount);
        Assert.Equal(frames / 60f, Time.Now, 4);
    }

    [Fact]
    public void Tapping_a_named_button_reaches_its_behaviour_and_the_dump_shows_the_state()
    {
        var store = new PreferenceStore(Path.Combine(_dir, "data"));
        store.SetString("Player", """{ "money": 250 }""");
        // The dump nests a value that parses as JSON as an object and keeps other text as a
        // string; the two entries cover both cases.
        store.SetString("Note", "not json");
        // Run gets no preference reader in this test, so the dump has to find the store through
        // Current, which must be set before the script runs.
        PreferenceStore.Current = store;
        string dump = Path.Combine(_dir, "out", "state.json");

        var (code, runner) = Run("frames 2\ntap @Button\nexpect-scene Test\ndump DIR/out/state.json\n");

        Assert.True(code == 0, runner.Failure);
        Assert.Equal(1, Find<AutomationTestScene.TapCounter>("Button").Taps);

        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var root = doc.RootElement;
        Assert.Equal("Test", root.GetProperty("scene").GetString());
        // One opening frame, two from "frames 2" and two from the tap make 5; the scene check and
        // the dump add none.
        Assert.Equal(5, root.GetProperty("frame").GetInt64());
        Assert.Equal(5 / 60.0, root.GetProperty("time").GetDouble(), 4);
        Assert.Equal(250, root.GetProperty("prefs").GetProperty("Player").GetProperty("money").GetInt32());
        Assert.Equal("not json", root.GetProperty("prefs").GetProperty("Note").GetString());

        var camera = root.GetProperty("camera");
        Assert.Equal((0.0, 0.0, 5.0), (camera.GetProperty("x").GetDouble(), camera.GetProperty("y").GetDouble(), camera.GetProperty("zoom").GetDouble()));

        var objects = root.GetProperty("objects").EnumerateArray().ToList();
        // The order matters: a parent comes before its child, and the indexes used below rely on
        // it, with 2 for the crate and 3 for its inactive lid.
        Assert.Equal(new[] { "Camera", "Button", "Crate", "Crate/Lid", "Bomb" }, objects.Select(o => o.GetProperty("path").GetString()));
        var crate = objects[2];
        Assert.Equal("Crate", crate.GetProperty("name").GetString());
        Assert.True(crate.GetProperty("active").GetBoolean());
        Assert.Equal((2.0, 1.0, 30.0), (crate.GetProperty("x").GetDouble(), crate.GetProperty("y").GetDouble(), crate.GetProperty("rotation").GetDouble()));
        Assert.Equal(new[] { "PointerTrace" }, crate.GetProperty("components").EnumerateArray().Select(c => c.GetString()));
        Assert.False(objects[3].GetProperty("active").GetBoolean());

        var log = root.GetProperty("log").EnumerateArray().ToList();
        var tapped = Assert.Single(log, l => l.GetProperty("text").GetString() == "Button tapped at 120,210");
        Assert.Equal(5, tapped.GetProperty("frame").GetInt64());
        Assert.Equal("Info", tapped.GetProperty("level").GetString());
    }

    [Fact]
    public void A_drag_presses_moves_in_a_straight_line_one_step_a_frame_and_releases_at_the_end()
    {
        // The crate stands at world (2, 1): 72 pixels a unit from the centre of 1280x720 under a camera of size 5.
        var (code, runner) = Run("drag @Crate 784 388 0.05");

        Assert.True(code == 0, runner.Failure);
        // 0.05 s is three frames at 60 a second, so the 100 pixels from y 288 to 388 are covered
        // in thirds. The first entry lies at 640 + 2 * 72 = 784 and 360 - 1 * 72 = 288, as screen
        // y grows downwards.
        var expected = new (PointerPhase, Vector2)[]
        {
            (PointerPhase.Began, new(784, 288)),
            (PointerPhase.Moved, new(784, 288 + 100 / 3f)),
            (PointerPhase.Moved, new(784, 288 + 200 / 3f)),
            (PointerPhase.Moved, new(784, 388)),
            (PointerPhase.Ended, new(784, 388)),
        };
        var seen = Find<AutomationTestScene.PointerTrace>("Crate").Frames;
        // Comparing the whole phase lists first also checks their length, so the loop below can't
        // index past the end of seen.
        Assert.Equal(expected.Select(e => e.Item1), seen.Select(s => s.Phase));
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i].Item2, seen[i].Position) < 1e-3f, $"frame {i}: {seen[i].Position}");
    }

    [Theory]
    [InlineData("frames 1\nexpect-scene Menu", "test.txt:2: expected scene 'Menu', but the active scene is 'Test'", 2)]
    [InlineData("tap @Nobody\nframes 9", "test.txt:1: @Nobody: no active object of that name in scene 'Test'", 1)]
    [InlineData("pointer down @Lid", "test.txt:1: @Lid: no active object of that name in scene 'Test'", 1)]
    [InlineData("frames 1\nscreenshot DIR/shot.png", "test.txt:2: screenshot is not available under --headless", 2)]
    public void A_failing_run_stops_there_with_a_message_naming_the_line(string script, string failure, int frames)
    {
        // The exception test calls this method as well. In its first case the script has reached
        // frame 3 when it presses B, and the game throws in frame 4. In the second, "key down B"
        // takes no frame, so the exception falls in "frames 3" and is reported for that line.
        var (code, runner) = Run(script);
        Assert.Equal(ExitCodes.Failure, code);
        Assert.Equal(failure, runner.Failure);
        Assert.Equal(frames, Time.FrameCount);
        Assert.False(File.Exists(Path.Combine(_dir, "shot.png")));
    }

    // The game itself logs the exception and plays on; the run fails at the line that was running.
    [Theory]
    [ExpectError("Exception in Bomb (ThrowsOnB) during Update: System.InvalidOperationException: boom")]
    [InlineData("frames 2\nkey press B\nframes 9",
        "test.txt:2: unhandled exception during 'key press B': InvalidOperationException: boom", 4)]
    [InlineData("key down B\nframes 3\nkey up B",
        "test.txt:2: unhandled exception during 'frames 3': InvalidOperationException: boom", 2)]
    public void An_exception_in_the_game_fails_the_run_at_its_line(string script, string failure, int frames) =>
        A_failing_run_stops_there_with_a_message_naming_the_line(script, failure, frames);

    /// <summary>
    /// A missing runner is answered with the Usage exit code, distinct from the Failure code of a
    /// script that went wrong, and not with an exception.
    /// </summary>
    [Fact]
    public void The_headless_host_refuses_to_run_without_a_script() =>
        Assert.Equal(ExitCodes.Usage, HeadlessHost.Run(_runtime, new HostOptions { Headless = true }, null));
}

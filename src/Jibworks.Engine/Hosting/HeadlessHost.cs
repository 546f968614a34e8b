using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting.Automation;

namespace Jibworks.Engine.Hosting;

/// <summary>
/// Runs the game with no window, GPU or audio device: the same frame loop as the desktop, driven by a script.
/// Drawing still happens, into a sink that discards it, so drawing code runs (and fails) as in the window.
/// Tests call this in-process; the executable calls it for --headless.
/// </summary>
public static class HeadlessHost
{
    /// <summary>
    /// Run until the script ends or fails; returns the process exit code (<see cref="ExitCodes"/>).
    /// The runtime is left as the script left it, so a test can look at the scene afterwards.
    /// </summary>
    public static int Run(GameRuntime runtime, HostOptions options, IFrameScript? script)
    {
        if (script == null)
        {
            Console.Error.WriteLine("--headless needs --script FILE: without a window only a script can drive the game");
            return ExitCodes.Usage;
        }
        var screenshots = new HeadlessScreenshots();
        var sink = new NullDrawSink();
        try
        {
            while (script.BeforeFrame(runtime, out float frameTime))
            {
                runtime.Tick(frameTime);
                Draw(runtime, sink);
                script.AfterFrame(runtime, screenshots);
            }
        }
        catch (Exception e)
        {
            // The frame loop itself broke (not a behaviour: those are caught and counted inside it).
            Log.Error($"Headless run stopped by an exception: {e}");
            Console.Error.WriteLine($"the game crashed: {e.GetType().Name}: {e.Message}");
            return ExitCodes.Failure;
        }
        return script.ExitCode;
    }

    private static void Draw(GameRuntime runtime, NullDrawSink sink)
    {
        var scene = runtime.ActiveScene;
        if (scene == null) return;
        try
        {
            scene.RunDrawScreen(sink);
        }
        catch (Exception e)
        {
            // Counted like a behaviour's exception, so the script fails with its line instead of a crash.
            EngineErrors.Report(scene, "screen drawing", e);
        }
    }
}

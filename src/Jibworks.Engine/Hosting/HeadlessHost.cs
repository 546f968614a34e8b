using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Hosting;

/// <summary>
/// Runs the game with no window, GPU or audio device: the same frame loop as the desktop, driven by a script.
/// Every frame is still drawn, into a sink that only counts, so drawing code runs (and fails) as it does in the
/// window. Sound stays on the engine's silent backend. Tests call this in-process; the executable calls it for --headless.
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
        var sink = new CountingDrawSink();
        try
        {
            while (script.BeforeFrame(runtime, out float frameTime))
            {
                runtime.Tick(frameTime);
                // Renderer exceptions are caught and counted in there, so the script fails at its line.
                SceneRenderer.Render(runtime.ActiveScene, sink);
                script.AfterFrame(runtime, screenshots);
            }
        }
        catch (Exception e)
        {
            // The frame loop itself broke (not a behaviour: those are caught and counted inside it).
            Log.Error($"Headless run stopped by an exception: {e}");
            Console.Error.WriteLine($"jibworks: the game crashed: {e.GetType().Name}: {e.Message} (details in the log)");
            return ExitCodes.Failure;
        }
        return script.ExitCode;
    }
}

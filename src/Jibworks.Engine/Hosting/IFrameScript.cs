namespace Jibworks.Engine.Hosting;

/// <summary>
/// Drives a host frame by frame instead of a player: feeds input before each frame and says how much time it lasts.
/// </summary>
public interface IFrameScript
{
    /// <summary>Prepare the next frame. Return false when the script has ended and the game should quit.</summary>
    bool BeforeFrame(GameRuntime runtime, out float frameTime);

    /// <summary>After the frame was simulated and drawn: screenshots, dumps, expectations.</summary>
    void AfterFrame(GameRuntime runtime, IScreenshotTaker screenshots);

    /// <summary>Process exit code once the script is over: 0 when it ran to its end.</summary>
    int ExitCode { get; }

    /// <summary>Why the script failed, for standard error; null when it did not.</summary>
    string? Failure { get; }
}

/// <summary>Writes the current back buffer as a PNG. Headless hosts cannot.</summary>
public interface IScreenshotTaker
{
    bool TrySave(string path, out string? error);
}

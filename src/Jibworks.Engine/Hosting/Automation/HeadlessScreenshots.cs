namespace Jibworks.Engine.Hosting.Automation;

/// <summary>The headless host draws nothing, so there is no picture to save; a script asking for one fails.</summary>
public sealed class HeadlessScreenshots : IScreenshotTaker
{
    public const string Unavailable = "screenshot is not available under --headless";

    public bool TrySave(string path, out string? error)
    {
        error = Unavailable;
        return false;
    }
}

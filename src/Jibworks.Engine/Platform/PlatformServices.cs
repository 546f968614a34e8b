namespace Jibworks.Engine.Platform;

/// <summary>
/// What the host system offers beyond drawing: the app's identity, the window, the clipboard, opening a web address and sharing.
/// The desktop backend fills these; headless runs record requests so tests can check them.
/// </summary>
public static class PlatformServices
{
    public static string ApplicationIdentifier { get; set; } = "com.jibworks.cranes";

    public static string ProductName { get; set; } = "Jibworks";

    /// <summary>The system clipboard (the desktop's, or one of the process's own).</summary>
    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>The game's window (the desktop's, or a size only).</summary>
    public static IDisplay Display { get; set; } = new HeadlessDisplay();

    /// <summary>Saves pictures of the game (the window's); none in headless runs.</summary>
    public static Rendering.IScreenCapture? ScreenCapture { get; set; }

    /// <summary>Opens an address in the user's browser; headless: only recorded.</summary>
    public static Action<string> OpenUrl { get; set; } = url => LastOpenedUrl = url;

    /// <summary>Shares a text (and optionally a picture file); the desktop copies the text to the clipboard.</summary>
    public static Action<string, string?> Share { get; set; } = (text, image) => LastShared = text;

    public static string? LastOpenedUrl { get; set; }

    public static string? LastShared { get; set; }

    /// <summary>A new run starts with a window that is only a size and a clipboard of its own (the desktop replaces both).</summary>
    public static void ResetForRun()
    {
        Display = new HeadlessDisplay();
        Clipboard = new MemoryClipboard();
        ScreenCapture = null;
    }
}

using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Platform;

/// <summary>
/// What the host system offers the running game beyond drawing: the app's identity, the window, the clipboard,
/// opening a web address and sharing. The desktop backend fills these; headless runs record requests so tests can
/// check them. A new runtime starts with a window that is only a size and a clipboard of its own.
/// </summary>
public static class PlatformServices
{
    private static PlatformHooks Hooks => EngineState.Current.Platform;

    public static string ApplicationIdentifier { get => Hooks.ApplicationIdentifier; set => Hooks.ApplicationIdentifier = value; }

    public static string ProductName { get => Hooks.ProductName; set => Hooks.ProductName = value; }

    /// <summary>The system clipboard (the desktop's, or one of the game's own).</summary>
    public static IClipboard Clipboard { get => Hooks.Clipboard; set => Hooks.Clipboard = value; }

    /// <summary>The game's window (the desktop's, or a size only).</summary>
    public static IDisplay Display { get => Hooks.Display; set => Hooks.Display = value; }

    /// <summary>Saves pictures of the game (the window's); none in headless runs.</summary>
    public static Rendering.IScreenCapture? ScreenCapture { get => Hooks.ScreenCapture; set => Hooks.ScreenCapture = value; }

    /// <summary>Opens an address in the user's browser; headless: only recorded.</summary>
    public static Action<string> OpenUrl { get => Hooks.OpenUrl; set => Hooks.OpenUrl = value; }

    /// <summary>Shares a text (and optionally a picture file); the desktop copies the text to the clipboard.</summary>
    public static Action<string, string?> Share { get => Hooks.Share; set => Hooks.Share = value; }

    public static string? LastOpenedUrl { get => Hooks.LastOpenedUrl; set => Hooks.LastOpenedUrl = value; }

    public static string? LastShared { get => Hooks.LastShared; set => Hooks.LastShared = value; }
}

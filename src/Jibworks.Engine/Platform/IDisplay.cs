namespace Jibworks.Engine.Platform;

/// <summary>
/// The game's window as settings see it: full screen or a window of a chosen size, and vertical sync. The desktop
/// backend drives the real window; headless runs keep a <see cref="HeadlessDisplay"/> that only sizes the screen.
/// Calls that change nothing do nothing.
/// </summary>
public interface IDisplay
{
    bool IsFullScreen { get; }

    /// <summary>The window's size when it is not full screen, in pixels.</summary>
    (int Width, int Height) WindowedSize { get; }

    /// <summary>The size of the screen the window is on: the most a window can be.</summary>
    (int Width, int Height) DesktopSize { get; }

    bool VSync { get; }

    void SetFullScreen(bool fullScreen);

    /// <summary>Size the window (kept for later while in full screen).</summary>
    void SetWindowedSize(int width, int height);

    void SetVSync(bool vsync);

    /// <summary>Raised after the player changed the window themselves: F11, Alt+Enter, or dragging its edge.</summary>
    event Action? ChangedByPlayer;
}

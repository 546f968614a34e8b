using Jibworks.Engine.Input;

namespace Jibworks.Engine.Platform;

/// <summary>A window that is only a size: the screen follows it as a real window's back buffer would.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    private (int, int)? _windowed;

    public bool IsFullScreen { get; private set; }

    /// <summary>Until it is sized, the window is whatever size the screen was given (the host's --size).</summary>
    public (int Width, int Height) WindowedSize => _windowed ?? (Screen.Width, Screen.Height);

    public (int Width, int Height) DesktopSize { get; set; } = (1920, 1080);

    public bool VSync { get; private set; } = true;

    public event Action? ChangedByPlayer;

    public void SetFullScreen(bool fullScreen)
    {
        if (IsFullScreen == fullScreen) return;
        if (fullScreen) _windowed = (Screen.Width, Screen.Height);
        IsFullScreen = fullScreen;
        Sync();
    }

    public void SetWindowedSize(int width, int height)
    {
        _windowed = (Math.Max(1, width), Math.Max(1, height));
        if (!IsFullScreen) Sync();
    }

    public void SetVSync(bool vsync) => VSync = vsync;

    /// <summary>As if the player pressed F11 or dragged the window's edge (tests).</summary>
    public void PlayerChanged(bool fullScreen, int width, int height)
    {
        IsFullScreen = fullScreen;
        _windowed = (width, height);
        Sync();
        ChangedByPlayer?.Invoke();
    }

    private void Sync()
    {
        var (w, h) = IsFullScreen ? DesktopSize : WindowedSize;
        Screen.Width = w;
        Screen.Height = h;
        Screen.FullScreen = IsFullScreen;
    }
}

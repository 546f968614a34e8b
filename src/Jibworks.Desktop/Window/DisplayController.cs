using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jibworks.Desktop.Window;

/// <summary>
/// Keeps the back buffer the size of the window's client area (so a resized window shows more of the world instead of
/// stretching the picture), switches between a window and borderless full screen, sizes the window and turns vertical
/// sync on and off for the settings. The engine's <see cref="Screen"/> always tells the back buffer's size. Under a
/// script frames never wait for the display, whatever the setting says.
/// </summary>
internal sealed class DisplayController : IDisplay
{
    private readonly Game _game;
    private readonly GraphicsDeviceManager _graphics;
    private readonly bool _scripted;
    private int _windowedWidth, _windowedHeight;
    private bool _vsync = true;
    private bool _applying;

    public DisplayController(Game game, GraphicsDeviceManager graphics, int width, int height, bool scripted)
    {
        _game = game;
        _graphics = graphics;
        _scripted = scripted;
        _windowedWidth = width;
        _windowedHeight = height;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        // Borderless full screen: instant to switch and keeps the desktop's resolution.
        graphics.HardwareModeSwitch = false;
    }

    public event Action? ChangedByPlayer;

    public bool IsFullScreen => _graphics.IsFullScreen;

    public (int Width, int Height) WindowedSize => (_windowedWidth, _windowedHeight);

    public (int Width, int Height) DesktopSize
    {
        get
        {
            var mode = (_game.GraphicsDevice?.Adapter ?? GraphicsAdapter.DefaultAdapter).CurrentDisplayMode;
            return (mode.Width, mode.Height);
        }
    }

    public bool VSync => _vsync;

    public void Attach()
    {
        _game.Window.AllowUserResizing = true;
        _game.Window.ClientSizeChanged += OnClientSizeChanged;
        SyncScreen();
    }

    /// <summary>F11 and Alt+Enter.</summary>
    public void ToggleFullScreen()
    {
        SetFullScreen(!_graphics.IsFullScreen);
        ChangedByPlayer?.Invoke();
    }

    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen == _graphics.IsFullScreen) return;
        Apply(() =>
        {
            if (fullScreen)
            {
                var (w, h) = DesktopSize;
                _graphics.PreferredBackBufferWidth = w;
                _graphics.PreferredBackBufferHeight = h;
                _graphics.IsFullScreen = true;
            }
            else
            {
                _graphics.IsFullScreen = false;
                _graphics.PreferredBackBufferWidth = _windowedWidth;
                _graphics.PreferredBackBufferHeight = _windowedHeight;
            }
        });
    }

    public void SetWindowedSize(int width, int height)
    {
        width = Math.Max(64, width);
        height = Math.Max(64, height);
        if (width == _windowedWidth && height == _windowedHeight) return;
        _windowedWidth = width;
        _windowedHeight = height;
        if (_graphics.IsFullScreen) return;
        Apply(() =>
        {
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
        });
    }

    public void SetVSync(bool vsync)
    {
        if (vsync == _vsync) return;
        _vsync = vsync;
        if (_scripted) return;
        Apply(() => _graphics.SynchronizeWithVerticalRetrace = vsync);
    }

    /// <summary>Copy the back buffer's size into <see cref="Screen"/> (cheap; done every frame as well as on resize).</summary>
    public void SyncScreen()
    {
        var pp = _game.GraphicsDevice.PresentationParameters;
        Screen.Width = pp.BackBufferWidth;
        Screen.Height = pp.BackBufferHeight;
        Screen.FullScreen = _graphics.IsFullScreen;
    }

    private void Apply(Action change)
    {
        _applying = true;
        try
        {
            change();
            _graphics.ApplyChanges();
        }
        finally
        {
            _applying = false;
        }
        SyncScreen();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_applying) return;
        var bounds = _game.Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return; // minimised
        if (bounds.Width != _graphics.PreferredBackBufferWidth || bounds.Height != _graphics.PreferredBackBufferHeight)
        {
            Apply(() =>
            {
                _graphics.PreferredBackBufferWidth = bounds.Width;
                _graphics.PreferredBackBufferHeight = bounds.Height;
            });
        }
        else
        {
            SyncScreen();
        }
        if (!_graphics.IsFullScreen)
        {
            _windowedWidth = bounds.Width;
            _windowedHeight = bounds.Height;
            ChangedByPlayer?.Invoke();
        }
    }
}

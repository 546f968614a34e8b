using Jibworks.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jibworks.Desktop.Window;

/// <summary>
/// Keeps the back buffer the size of the window's client area (so a resized window shows more of the world instead of
/// stretching the picture) and switches between a window and borderless full screen. The engine's
/// <see cref="Screen"/> always tells the back buffer's size.
/// </summary>
internal sealed class DisplayController
{
    private readonly Game _game;
    private readonly GraphicsDeviceManager _graphics;
    private int _windowedWidth, _windowedHeight;
    private bool _applying;

    public DisplayController(Game game, GraphicsDeviceManager graphics, int width, int height)
    {
        _game = game;
        _graphics = graphics;
        _windowedWidth = width;
        _windowedHeight = height;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        // Borderless full screen: instant to switch and keeps the desktop's resolution.
        graphics.HardwareModeSwitch = false;
    }

    public void Attach()
    {
        _game.Window.AllowUserResizing = true;
        _game.Window.ClientSizeChanged += OnClientSizeChanged;
        SyncScreen();
    }

    public void ToggleFullScreen()
    {
        _applying = true;
        try
        {
            if (!_graphics.IsFullScreen)
            {
                _windowedWidth = _graphics.PreferredBackBufferWidth;
                _windowedHeight = _graphics.PreferredBackBufferHeight;
                var mode = _game.GraphicsDevice.Adapter.CurrentDisplayMode;
                _graphics.PreferredBackBufferWidth = mode.Width;
                _graphics.PreferredBackBufferHeight = mode.Height;
                _graphics.IsFullScreen = true;
            }
            else
            {
                _graphics.IsFullScreen = false;
                _graphics.PreferredBackBufferWidth = _windowedWidth;
                _graphics.PreferredBackBufferHeight = _windowedHeight;
            }
            _graphics.ApplyChanges();
        }
        finally
        {
            _applying = false;
        }
        SyncScreen();
    }

    /// <summary>Copy the back buffer's size into <see cref="Screen"/> (cheap; done every frame as well as on resize).</summary>
    public void SyncScreen()
    {
        var pp = _game.GraphicsDevice.PresentationParameters;
        Screen.Width = pp.BackBufferWidth;
        Screen.Height = pp.BackBufferHeight;
        Screen.FullScreen = _graphics.IsFullScreen;
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_applying) return;
        var bounds = _game.Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return; // minimised
        if (bounds.Width != _graphics.PreferredBackBufferWidth || bounds.Height != _graphics.PreferredBackBufferHeight)
        {
            _applying = true;
            try
            {
                _graphics.PreferredBackBufferWidth = bounds.Width;
                _graphics.PreferredBackBufferHeight = bounds.Height;
                _graphics.ApplyChanges();
            }
            finally
            {
                _applying = false;
            }
        }
        SyncScreen();
    }
}

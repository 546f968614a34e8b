using Jibworks.Engine.Audio;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Timing;
using Jibworks.Engine.Ui;

namespace Jibworks.Core.Settings;

/// <summary>
/// Puts the desktop settings into effect at start and at every change: the volumes into the sound device, the
/// interface scale into every canvas, full screen, the window's size and vertical sync into the window. A window
/// size given on the command line wins over the stored one for the run. What the player does to the window
/// themselves (F11, Alt+Enter, dragging its edge) is kept too, a second after the last change, so a drag is saved
/// once; under a command-line size a dragged size is not kept.
/// </summary>
public sealed class DesktopSettingsController : IInitializable, IDisposable
{
    /// <summary>How long the window must rest before a size the player dragged is saved.</summary>
    public const float SaveDelay = 1f;

    private readonly DesktopSettingsModel _model;
    private readonly HostOptions _options;
    private readonly GameRuntime? _runtime;
    private IDisplay? _display;
    private bool _sizeLocked;
    private bool _pendingSave;
    private float _saveAt;

    public DesktopSettingsController(DesktopSettingsModel model, HostOptions options, GameRuntime? runtime = null)
    {
        _model = model;
        _options = options;
        _runtime = runtime;
    }

    public void Initialize()
    {
        _display = PlatformServices.Display;
        _sizeLocked = _options.SizeGiven;
        Apply(start: true);
        _model.OnChanged += Model_OnChanged;
        _display.ChangedByPlayer += Display_ChangedByPlayer;
        if (_runtime != null) _runtime.FrameEnded += Runtime_FrameEnded;
    }

    public void Dispose()
    {
        _model.OnChanged -= Model_OnChanged;
        if (_display != null) _display.ChangedByPlayer -= Display_ChangedByPlayer;
        if (_runtime != null) _runtime.FrameEnded -= Runtime_FrameEnded;
        if (_pendingSave) _model.Save();
    }

    private void Model_OnChanged() => Apply(start: false);

    private void Apply(bool start)
    {
        AudioSystem.MasterVolume = _model.MasterVolume;
        AudioSystem.EffectsVolume = _model.EffectsVolume;
        UiScale.Requested = _model.InterfaceScale;
        var display = _display!;
        display.SetVSync(_model.VSync);
        // At start a size from the command line stays; a size the player picks later is theirs to have.
        if (_model.WindowSize is { } size && !(start && _sizeLocked)) display.SetWindowedSize(size.Width, size.Height);
        if (!start) _sizeLocked = false;
        display.SetFullScreen(_model.FullScreen);
    }

    private void Display_ChangedByPlayer()
    {
        var display = _display!;
        bool keepSize = !display.IsFullScreen && !_sizeLocked;
        // Updated without applying back: the window is already as the player left it.
        _model.OnChanged -= Model_OnChanged;
        try
        {
            _model.SetFullScreen(display.IsFullScreen, save: false);
            if (keepSize) _model.SetWindowSize(display.WindowedSize.Width, display.WindowedSize.Height, save: false);
        }
        finally
        {
            _model.OnChanged += Model_OnChanged;
        }
        _pendingSave = true;
        _saveAt = Time.UnscaledNow + SaveDelay;
        if (_runtime == null) SaveNow();
    }

    private void Runtime_FrameEnded()
    {
        if (_pendingSave && Time.UnscaledNow >= _saveAt) SaveNow();
    }

    private void SaveNow()
    {
        _pendingSave = false;
        _model.Save();
    }
}

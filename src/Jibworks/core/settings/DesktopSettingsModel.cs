using Jibworks.Core.Values;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;
using Jibworks.Engine.Ui;

namespace Jibworks.Core.Settings;

/// <summary>
/// The settings of the desktop game, kept under "DesktopSettings" beside the sound switch's "Settings" (which keeps
/// its own form): master and effects volume (0..1), full screen, the window's size (0 × 0 until the player picks or
/// drags one), the interface scale (0.75..2 window pixels per interface pixel; 0 for as large as fits the window)
/// and vertical sync. Each change is applied at once by
/// <see cref="DesktopSettingsController"/>. Lives for the whole run.
/// </summary>
[Serializable]
public sealed class DesktopSettingsModel
{
    public const string SAVE_KEY = "DesktopSettings";

    /// <summary>The smallest window the settings keep; anything less is a mistake, not a choice.</summary>
    public const int MinWindowWidth = 640, MinWindowHeight = 360;

    public const int MaxWindowSide = 16384;

    [SerializeField] private float _masterVolume = 1f;
    [SerializeField] private float _effectsVolume = 1f;
    [SerializeField] private bool _fullScreen;
    [SerializeField] private int _windowWidth;
    [SerializeField] private int _windowHeight;
    [SerializeField] private float _interfaceScale;
    [SerializeField] private bool _vsync = true;

    [NonSerialized] private PreferenceStore? _store;

    /// <summary>Raised after any change, saved or not yet.</summary>
    public event Action? OnChanged;

    public PreferenceStore? Store
    {
        get => _store ?? (PreferenceStore.HasCurrent ? PreferenceStore.Current : null);
        set => _store = value;
    }

    public float MasterVolume => _masterVolume;

    public float EffectsVolume => _effectsVolume;

    public bool FullScreen => _fullScreen;

    /// <summary>The window size the player chose, or null while they have not.</summary>
    public (int Width, int Height)? WindowSize => _windowWidth > 0 && _windowHeight > 0 ? (_windowWidth, _windowHeight) : null;

    /// <summary>The scale the player chose, or null for as large as fits the window (the game's own choice).</summary>
    public float? InterfaceScale => _interfaceScale > 0 ? _interfaceScale : null;

    public bool VSync => _vsync;

    /// <summary>Set and (unless <paramref name="save"/> is false, as while a slider is dragged) save.</summary>
    public void SetMasterVolume(float volume, bool save = true) => Change(ref _masterVolume, Volume(volume), save);

    public void SetEffectsVolume(float volume, bool save = true) => Change(ref _effectsVolume, Volume(volume), save);

    public void SetFullScreen(bool fullScreen, bool save = true) => Change(ref _fullScreen, fullScreen, save);

    public void SetWindowSize(int width, int height, bool save = true)
    {
        width = Math.Clamp(width, MinWindowWidth, MaxWindowSide);
        height = Math.Clamp(height, MinWindowHeight, MaxWindowSide);
        if (width == _windowWidth && height == _windowHeight) return;
        _windowWidth = width;
        _windowHeight = height;
        Changed(save);
    }

    /// <summary>A scale of the player's own, or null for as large as fits.</summary>
    public void SetInterfaceScale(float? scale, bool save = true) => Change(ref _interfaceScale, scale is { } s ? Scale(s) : 0f, save);

    public void SetVSync(bool vsync, bool save = true) => Change(ref _vsync, vsync, save);

    public void Save()
    {
        var store = Store;
        if (store != null) PrefsRecord.Write(store, SAVE_KEY, this);
    }

    private void Change<T>(ref T field, T value, bool save)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed(save);
    }

    private void Changed(bool save)
    {
        OnChanged?.Invoke();
        if (save) Save();
    }

    // A volume or scale in steps of a hundredth: what a slider shows is what is kept, and the record stays short.
    private static float Volume(float v) => float.IsNaN(v) ? 1f : MathF.Round(Math.Clamp(v, 0f, 1f), 2);

    private static float Scale(float s) => float.IsNaN(s) || s <= 0 ? 0f : MathF.Round(Math.Clamp(s, UiScale.Min, UiScale.Max), 2);

    /// <summary>The record under "DesktopSettings" with anything out of its range brought back into it, or the defaults.</summary>
    public static DesktopSettingsModel Read(PreferenceStore? store)
    {
        if (store == null) return new DesktopSettingsModel();
        return StoredRecords.TryRead<DesktopSettingsModel>(store, SAVE_KEY, out var model, Check) ? model : new DesktopSettingsModel();
    }

    private static RecordVerdict<DesktopSettingsModel> Check(DesktopSettingsModel m)
    {
        var problems = new List<string>();
        void Fix<T>(ref T field, T fixedValue, string what)
        {
            if (EqualityComparer<T>.Default.Equals(field, fixedValue)) return;
            problems.Add($"{what} {field} is out of range");
            field = fixedValue;
        }
        Fix(ref m._masterVolume, Volume(m._masterVolume), "the master volume");
        Fix(ref m._effectsVolume, Volume(m._effectsVolume), "the effects volume");
        Fix(ref m._interfaceScale, Scale(m._interfaceScale), "the interface scale");
        bool noWindow = m._windowWidth == 0 && m._windowHeight == 0;
        if (!noWindow)
        {
            Fix(ref m._windowWidth, Math.Clamp(m._windowWidth, MinWindowWidth, MaxWindowSide), "the window width");
            Fix(ref m._windowHeight, Math.Clamp(m._windowHeight, MinWindowHeight, MaxWindowSide), "the window height");
        }
        return new RecordVerdict<DesktopSettingsModel>(m, problems);
    }
}

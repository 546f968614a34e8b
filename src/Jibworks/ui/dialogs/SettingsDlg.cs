using Jibworks.Core.Settings;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui;

/// <summary>
/// The settings dialog: the sound switch (kept in "Settings"), the volumes and the window settings (kept in
/// "DesktopSettings"), each applied the moment it changes, and the way to the controls screen. It follows the
/// settings while open, so F11 pressed over it shows at once. A slider being dragged is saved when it is let go;
/// the interface scale is applied then too, since the dialog itself grows with it and would move under the pointer.
/// The interface slider ends at the largest scale that fits the window: there it means "as large as fits", so a
/// larger window (full screen) later makes the interface grow with it.
/// </summary>
public sealed class SettingsDlg : DlgView
{
    /// <summary>The interface scale moves in steps of this much.</summary>
    public const float ScaleStep = 0.05f;

    public sealed class Parts
    {
        public required Toggle SoundTgl { get; init; }
        public Image? SoundIcon { get; init; }
        public required Slider MasterVolume { get; init; }
        public required Text MasterVolumeTxt { get; init; }
        public required Slider EffectsVolume { get; init; }
        public required Text EffectsVolumeTxt { get; init; }
        public required Toggle FullScreenTgl { get; init; }
        public required Button WindowSmallerBtn { get; init; }
        public required Button WindowLargerBtn { get; init; }
        public required Text WindowSizeTxt { get; init; }
        public required Slider InterfaceScale { get; init; }
        public required Text InterfaceScaleTxt { get; init; }
        public required Toggle VSyncTgl { get; init; }
        public required Button ControlsBtn { get; init; }
    }

    private Parts _ui = null!;
    private SettingsModel _settingsModel = null!;
    private DesktopSettingsModel _desktop = null!;
    private List<(int Width, int Height)> _sizes = new();
    private int _shownWidth, _shownHeight;
    private bool _refreshing;

    public void Author(Parts parts) => _ui = parts;

    public Toggle SoundTgl => _ui.SoundTgl;

    public Parts Controls => _ui;

    public void Construct(SettingsModel settingsModel, DesktopSettingsModel desktopSettings)
    {
        _settingsModel = settingsModel;
        _desktop = desktopSettings;
        ShowSound(_settingsModel.IsSoundOn);
        _ui.SoundTgl.OnValueChanged += isOn => _settingsModel.SwitchSound(isOn);

        _ui.MasterVolume.OnValueChanged += v => { if (!_refreshing) _desktop.SetMasterVolume(v, save: false); };
        _ui.MasterVolume.OnReleased += _ => _desktop.Save();
        _ui.EffectsVolume.OnValueChanged += v => { if (!_refreshing) _desktop.SetEffectsVolume(v, save: false); };
        _ui.EffectsVolume.OnReleased += _ => _desktop.Save();
        _ui.FullScreenTgl.OnValueChanged += on => _desktop.SetFullScreen(on);
        _ui.WindowSmallerBtn.OnClick += () => StepWindow(-1);
        _ui.WindowLargerBtn.OnClick += () => StepWindow(1);
        _ui.InterfaceScale.MinValue = UiScale.Min;
        _ui.InterfaceScale.FocusStep = ScaleStep;
        _ui.InterfaceScale.OnValueChanged += InterfaceScale_OnValueChanged;
        _ui.InterfaceScale.OnReleased += v =>
        {
            _desktop.SetInterfaceScale(Chosen(v));
            _desktop.Save();
        };
        _ui.VSyncTgl.OnValueChanged += on => _desktop.SetVSync(on);
        _ui.ControlsBtn.OnClick += OpenControls;
        OnHide += _ => _desktop.Save();
    }

    // The settings outlive the scene. The dialog follows them from its first activation, the point from which it is
    // also told of its destruction and lets go.
    protected override void Awake()
    {
        ShowSound(_settingsModel.IsSoundOn);
        _settingsModel.OnSoundSwitch += SettingsModel_OnSoundSwitch;
        _desktop.OnChanged += Refresh;
        Refresh();
    }

    protected override void Update()
    {
        // A window resized under the dialog changes how far the interface scale can go.
        if (Screen.Width != _shownWidth || Screen.Height != _shownHeight) Refresh();
    }

    public override void Show(bool force)
    {
        Refresh();
        base.Show(force);
    }

    private void OpenControls() => UiRepository?.Get<ControlsDlg>(silent: true)?.Show(false);

    private void InterfaceScale_OnValueChanged(float v)
    {
        if (_refreshing) return;
        _ui.InterfaceScaleTxt.Value = Percent(Snap(v));
        // A press of the pad steps it (applied now); a drag is applied when it is let go.
        if (!_ui.InterfaceScale.IsHeld) _desktop.SetInterfaceScale(Chosen(v), save: false);
    }

    private void StepWindow(int step)
    {
        var display = PlatformServices.Display;
        int at = _sizes.IndexOf(display.WindowedSize);
        int next = Math.Clamp(at + step, 0, _sizes.Count - 1);
        if (at < 0 || next == at) return;
        _desktop.SetWindowSize(_sizes[next].Width, _sizes[next].Height);
        Refresh();
    }

    /// <summary>Show every setting as it is now, without raising any change.</summary>
    private void Refresh()
    {
        if (_ui == null || _desktop == null) return;
        _refreshing = true;
        try
        {
            _shownWidth = Screen.Width;
            _shownHeight = Screen.Height;
            _ui.MasterVolume.SetValueWithoutNotify(_desktop.MasterVolume);
            _ui.MasterVolumeTxt.Value = Percent(_desktop.MasterVolume);
            _ui.EffectsVolume.SetValueWithoutNotify(_desktop.EffectsVolume);
            _ui.EffectsVolumeTxt.Value = Percent(_desktop.EffectsVolume);
            _ui.FullScreenTgl.SetIsOnWithoutNotify(_desktop.FullScreen);
            _ui.VSyncTgl.SetIsOnWithoutNotify(_desktop.VSync);

            var display = PlatformServices.Display;
            _sizes = WindowSizes.For(display.DesktopSize, display.WindowedSize);
            int at = _sizes.IndexOf(display.WindowedSize);
            _ui.WindowSizeTxt.Value = WindowSizes.Label(display.WindowedSize);
            _ui.WindowSmallerBtn.Interactable = at > 0;
            _ui.WindowLargerBtn.Interactable = at >= 0 && at < _sizes.Count - 1;

            // The slider reaches only as far as still fits this window; what shows is what is used.
            float top = SliderTop();
            _ui.InterfaceScale.MaxValue = top;
            _ui.InterfaceScale.Interactable = top > UiScale.Min;
            float shown = _desktop.InterfaceScale is { } chosen ? MathF.Min(chosen, top) : top;
            _ui.InterfaceScale.SetValueWithoutNotify(shown);
            _ui.InterfaceScaleTxt.Value = Percent(Rt.Canvas?.ScaleFactor ?? shown);
        }
        finally
        {
            _refreshing = false;
        }
    }

    /// <summary>The largest fit of the interface into this window, in whole steps, within the scale's range.</summary>
    private float SliderTop()
    {
        var canvas = Rt.Canvas;
        float fit = canvas?.WindowFit(Screen.Width, Screen.Height) ?? 1f;
        return Math.Clamp(MathF.Floor(fit / ScaleStep + 0.001f) * ScaleStep, UiScale.Min, UiScale.Max);
    }

    /// <summary>The slider's value as the player's choice: its top end is "as large as fits".</summary>
    private float? Chosen(float v)
    {
        float snapped = Snap(v);
        return snapped >= _ui.InterfaceScale.MaxValue - ScaleStep * 0.5f ? null : snapped;
    }

    private static float Snap(float v) => MathF.Round(v / ScaleStep) * ScaleStep;

    private static string Percent(float v) => $"{MathF.Round(v * 100):0} %";

    private void SettingsModel_OnSoundSwitch(bool isOn) => ShowSound(isOn);

    private void ShowSound(bool isOn)
    {
        _ui.SoundTgl.SetIsOnWithoutNotify(isOn);
        if (_ui.SoundIcon != null) _ui.SoundIcon.Sprite = SpriteRegistry.Shared.Get(isOn ? "Icon_SoundOn" : "Icon_SoundOff");
    }

    protected override void OnDestroy()
    {
        if (_settingsModel != null) _settingsModel.OnSoundSwitch -= SettingsModel_OnSoundSwitch;
        if (_desktop != null) _desktop.OnChanged -= Refresh;
    }
}

using Jibworks.Core.Settings;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui;

/// <summary>The settings dialog: the sound switch, kept in step with the stored setting.</summary>
public sealed class SettingsDlg : DlgView
{
    private Toggle _soundTgl = null!;
    private Image? _soundIcon;
    private SettingsModel _settingsModel = null!;

    public void Author(Toggle soundTgl, Image? soundIcon)
    {
        _soundTgl = soundTgl;
        _soundIcon = soundIcon;
    }

    public Toggle SoundTgl => _soundTgl;

    public void Construct(SettingsModel settingsModel)
    {
        _settingsModel = settingsModel;
        ShowSound(_settingsModel.IsSoundOn);
        _soundTgl.OnValueChanged += SoundTgl_OnValueChanged;
    }

    // The setting outlives the scene. The dialog follows it from its first activation, the point from which it is
    // also told of its destruction and lets go.
    protected override void Awake()
    {
        ShowSound(_settingsModel.IsSoundOn);
        _settingsModel.OnSoundSwitch += SettingsModel_OnSoundSwitch;
    }

    private void SoundTgl_OnValueChanged(bool isOn) => _settingsModel.SwitchSound(isOn);

    private void SettingsModel_OnSoundSwitch(bool isOn) => ShowSound(isOn);

    private void ShowSound(bool isOn)
    {
        _soundTgl.SetIsOnWithoutNotify(isOn);
        if (_soundIcon != null) _soundIcon.Sprite = SpriteRegistry.Shared.Get(isOn ? "Icon_SoundOn" : "Icon_SoundOff");
    }

    protected override void OnDestroy()
    {
        if (_settingsModel != null) _settingsModel.OnSoundSwitch -= SettingsModel_OnSoundSwitch;
    }
}

using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;

namespace Jibworks.Core.Settings;

/// <summary>The player's settings, kept under "Settings" as {"_isSoundOn":…}. Lives for the whole run.</summary>
[Serializable]
public sealed class SettingsModel
{
    /// <summary>Preference-store key of the settings record.</summary>
    public const string SAVE_KEY = "Settings";

    [SerializeField] private bool _isSoundOn = true;

    [NonSerialized] private PreferenceStore? _store;

    public event Action<bool>? OnSoundSwitch;

    public bool IsSoundOn => _isSoundOn;

    public PreferenceStore? Store
    {
        get => _store ?? (PreferenceStore.HasCurrent ? PreferenceStore.Current : null);
        set => _store = value;
    }

    public void SwitchSound(bool isSoundOn)
    {
        _isSoundOn = isSoundOn;
        OnSoundSwitch?.Invoke(isSoundOn);
        var store = Store;
        if (store != null) PrefsRecord.Write(store, SAVE_KEY, this);
    }
}

using Jibworks.Engine.Serialization;

namespace Jibworks.Tests.Serialization.Fixtures;

/// <summary>Shaped like the settings model: one private saved field, an event and a property that are not.</summary>
public sealed class SoundRecord
{
    public event Action<bool>? OnSoundSwitch;

    [SerializeField] private bool _isSoundOn = true;

    private int _notSaved = 7;

    public static int Shared = 3;

    public bool IsSoundOn => _isSoundOn;

    public int Volume { get; set; } = 5;

    public void SwitchSound(bool isSoundOn)
    {
        _isSoundOn = isSoundOn;
        OnSoundSwitch?.Invoke(isSoundOn);
    }

    public int NotSaved => _notSaved;
}

namespace Jibworks.Engine.Audio;

/// <summary>One runtime's volumes, as <see cref="AudioSystem"/> shows them.</summary>
public sealed class AudioLevels
{
    private float _master = 1f;
    private float _effects = 1f;

    /// <summary>0..1 over everything that sounds; the device applies it.</summary>
    public float MasterVolume
    {
        get => _master;
        set
        {
            float v = AudioSystem.Clamp01(value);
            if (v == _master) return;
            _master = v;
            MasterVolumeChanged?.Invoke(v);
        }
    }

    public event Action<float>? MasterVolumeChanged;

    /// <summary>0..1 over the world's sounds.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set
        {
            float v = AudioSystem.Clamp01(value);
            if (v == _effects) return;
            _effects = v;
            EffectsVolumeVersion++;
        }
    }

    public int EffectsVolumeVersion { get; private set; }
}

using Jibworks.Core.Settings;
using Jibworks.Core.Types;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Timing;
using Jibworks.Sfx;

namespace Jibworks.Fx;

/// <summary>
/// Sparks and a crackle from an overloaded crane part, made once per part and kept for its life. The part moves the
/// effect to where it strains, sets how thick the sparks fly (it scales every system's rate) and starts and stops
/// the emission as the load comes and goes. The crackle sounds while the sparks fly and for a moment after they
/// stop, so a load wavering about the limit does not stutter; it follows the sound switch at once.
/// </summary>
public sealed partial class MalfunctionSparksFxView : APosFxView
{
    /// <summary>Seconds the crackle goes on after the emission stops.</summary>
    public const float SoundTail = 0.35f;

    public const float Volume = 0.35f;

    private SfxController? _sfxController;
    private SettingsModel? _settingsModel;
    private AudioSource? _audioFx;
    private Action<bool>? _onSoundSwitch;
    private float _tailLeft = -1f;
    private bool _started;
    private float[]? _authoredRates;

    /// <summary>The effect's own looping source.</summary>
    public AudioSource? Audio => _audioFx;

    public void Construct(SfxController? sfxController = null, SettingsModel? settingsModel = null)
    {
        _sfxController = sfxController;
        _settingsModel = settingsModel;
        _audioFx = SceneObject.AddComponent(new AudioSource { Loop = true, Volume = Volume });
        if (_settingsModel != null)
        {
            _onSoundSwitch = SettingsModel_OnSoundSwitch;
            _settingsModel.OnSoundSwitch += _onSoundSwitch;
        }
    }

    /// <summary>
    /// How thick the sparks fly: every system at <paramref name="share"/> of the rate it was authored with (a part
    /// passes its load fraction, 0.25 … 1).
    /// </summary>
    public void SetIntensity(float share)
    {
        var systems = Pss;
        if (_authoredRates == null)
        {
            _authoredRates = new float[systems.Length];
            for (int i = 0; i < systems.Length; i++) _authoredRates[i] = systems[i].Emission.RateOverTime;
        }
        for (int i = 0; i < systems.Length; i++) systems[i].Emission.RateOverTime = _authoredRates[i] * share;
    }

    public override void PlayEmission()
    {
        base.PlayEmission();
        _tailLeft = -1f;
        if (_started) StartSound();
    }

    public override void StopEmission()
    {
        base.StopEmission();
        if (_audioFx is { Clip: not null }) _tailLeft = SoundTail;
    }

    protected override void Start()
    {
        _started = true;
        if (IsPlaying) StartSound();
    }

    /// <summary>The part carries the effect about: the floor its sparks land on is looked for again each frame they fly.</summary>
    protected override void LateUpdate()
    {
        if (IsPlaying) FxFloor.Apply(Pss, FxFloor.Below(SceneObject.Scene, Transform.Position));
    }

    protected override void Update()
    {
        if (_tailLeft < 0) return;
        _tailLeft -= Time.DeltaTime;
        if (_tailLeft >= 0) return;
        StopSound();
    }

    protected override void OnDestroy()
    {
        if (_settingsModel != null && _onSoundSwitch != null) _settingsModel.OnSoundSwitch -= _onSoundSwitch;
    }

    private void SettingsModel_OnSoundSwitch(bool isSoundOn)
    {
        if (!isSoundOn) StopSound();
        else if (IsPlaying && _started) StartSound();
    }

    private void StartSound()
    {
        if (_audioFx == null || (_audioFx.IsPlaying && !_audioFx.Mute)) return;
        _sfxController?.Play(SfxType.MalfunctionSparks, _audioFx);
    }

    private void StopSound()
    {
        _tailLeft = -1f;
        if (_audioFx == null) return;
        if (_sfxController != null) _sfxController.Stop(_audioFx);
        else _audioFx.Stop();
    }
}

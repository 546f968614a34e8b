using Jibworks.Core.Settings;
using Jibworks.Core.Types;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Tweening;
using Jibworks.Sfx;

namespace Jibworks.Crane;

/// <summary>
/// The crane's engine and winch: two looping sounds that carry with the crane, rising in pitch over two seconds
/// as the crane starts driving or lifting and sinking away as it stops; a clunk on each pick-up and drop.
/// </summary>
public sealed class CraneSfxController : IInitializable, IDisposable
{
    public const float AccelTime = 2f;
    public const float DefEngineVol = 0.05f;
    public const float DefEnginePitch = 0.9f;
    public const float MaxEnginePitch = 2.5f;
    public const float DefLiftingVol = 0.1f;
    public const float DefLiftingPitch = 1.0f;
    public const float MaxLiftingPitch = 2.5f;

    private readonly CraneModel _craneModel;
    private readonly CraneBoundsView _craneBoundsView;
    private readonly SfxController _sfxController;
    private readonly SettingsModel _settingsModel;
    private AudioSource _engineAudio = null!;
    private AudioSource _liftingAudio = null!;
    private Tween _engineVol, _enginePitch, _liftingVol, _liftingPitch;

    public CraneSfxController(CraneModel craneModel, CraneBoundsView craneBoundsView, SfxController sfxController, SettingsModel settingsModel)
    {
        _craneModel = craneModel;
        _craneBoundsView = craneBoundsView;
        _sfxController = sfxController;
        _settingsModel = settingsModel;
    }

    public AudioSource EngineAudio => _engineAudio;

    public AudioSource LiftingAudio => _liftingAudio;

    public void Initialize()
    {
        var obj = _craneBoundsView.SceneObject;
        _engineAudio = obj.AddComponent(new AudioSource { Clip = _sfxController.Clip(SfxType.EngineLoop), Loop = true, Volume = DefEngineVol, Pitch = DefEnginePitch });
        _liftingAudio = obj.AddComponent(new AudioSource { Clip = _sfxController.Clip(SfxType.LiftingLoop), Loop = true, Volume = DefLiftingVol, Pitch = DefLiftingPitch });
        _craneModel.OnStartMoving += CraneModel_OnStartMoving;
        _craneModel.OnStopMoving += CraneModel_OnStopMoving;
        _craneModel.OnStartLifting += CraneModel_OnStartLifting;
        _craneModel.OnStopLifting += CraneModel_OnStopLifting;
        _craneModel.OnPickUpCargo += CraneModel_OnPickUpCargo;
        _craneModel.OnDropCargo += CraneModel_OnDropCargo;
    }

    public void Dispose()
    {
        _craneModel.OnStartMoving -= CraneModel_OnStartMoving;
        _craneModel.OnStopMoving -= CraneModel_OnStopMoving;
        _craneModel.OnStartLifting -= CraneModel_OnStartLifting;
        _craneModel.OnStopLifting -= CraneModel_OnStopLifting;
        _craneModel.OnPickUpCargo -= CraneModel_OnPickUpCargo;
        _craneModel.OnDropCargo -= CraneModel_OnDropCargo;
    }

    private void CraneModel_OnStartMoving() => Start(_engineAudio, ref _engineVol, ref _enginePitch, DefEngineVol, MaxEnginePitch);

    private void CraneModel_OnStopMoving() => Stop(_engineAudio, ref _engineVol, ref _enginePitch, DefEnginePitch);

    private void CraneModel_OnStartLifting() => Start(_liftingAudio, ref _liftingVol, ref _liftingPitch, DefLiftingVol, MaxLiftingPitch);

    private void CraneModel_OnStopLifting() => Stop(_liftingAudio, ref _liftingVol, ref _liftingPitch, DefLiftingPitch);

    private void CraneModel_OnPickUpCargo(Cargo.CargoController cargo, CranePart.CranePartLiftModel engine) =>
        _sfxController.Play(SfxType.PickUpCargo, _craneBoundsView.Transform.Position);

    private void CraneModel_OnDropCargo(CranePart.CranePartLiftModel engine) =>
        _sfxController.Play(SfxType.DropCargo, _craneBoundsView.Transform.Position);

    private void Start(AudioSource audio, ref Tween vol, ref Tween pitch, float volume, float maxPitch)
    {
        if (!_settingsModel.IsSoundOn || audio.Clip == null) return;
        vol.Kill();
        pitch.Kill();
        if (!audio.IsPlaying) audio.Play();
        vol = Tweens.To(() => audio.Volume, v => audio.Volume = v, volume, AccelTime);
        pitch = Tweens.To(() => audio.Pitch, p => audio.Pitch = p, maxPitch, AccelTime);
    }

    private void Stop(AudioSource audio, ref Tween vol, ref Tween pitch, float defPitch)
    {
        if (!_settingsModel.IsSoundOn || audio.Clip == null) return;
        vol.Kill();
        pitch.Kill();
        vol = Tweens.To(() => audio.Volume, v => audio.Volume = v, 0f, AccelTime);
        pitch = Tweens.To(() => audio.Pitch, p => audio.Pitch = p, defPitch, AccelTime).OnComplete(audio.Stop);
    }
}

/*
 * Turns the crane model's events into sound. Initialize puts two looping AudioSources on the
 * bounds view's scene object, wraps each in a Loop and then subscribes to the model; Dispose takes
 * the same handlers off again. Start and stop events of driving and lifting go to the matching
 * Loop, which fades volume and pitch with tweens and silences the source once a stop has run out.
 * Pick-up and drop bypass the loops and go straight to the SfxController at the crane's position.
 */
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
    /// <summary>
    /// Length of each volume and pitch tween, for starting and stopping alike, however far the
    /// value still has to go.
    /// </summary>
    public const float AccelTime = 2f;
    /// <summary>
    /// Both the volume the source is created with and the target of a start. The first start
    /// therefore changes only the pitch; the volume has to climb only after a stop has lowered it.
    /// </summary>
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
    private Loop _engine = null!, _lifting = null!;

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
        // The source is only set up here and first played by Loop.Start. It has to loop, because
        // one Play call must last for a whole drive.
        _engineAudio = obj.AddComponent(new AudioSource { Clip = _sfxController.Clip(SfxType.EngineLoop), Loop = true, Volume = DefEngineVol, Pitch = DefEnginePitch });
        _liftingAudio = obj.AddComponent(new AudioSource { Clip = _sfxController.Clip(SfxType.LiftingLoop), Loop = true, Volume = DefLiftingVol, Pitch = DefLiftingPitch });
        // Both loops must exist before the subscriptions below, since the handlers use them
        // without a null check.
        _engine = new Loop(this, _engineAudio);
        _lifting = new Loop(this, _liftingAudio);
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

    private void CraneModel_OnStartMoving() => _engine.Start(DefEngineVol, MaxEnginePitch);

    private void CraneModel_OnStopMoving() => _engine.Stop(DefEnginePitch);

    private void CraneModel_OnStartLifting() => _lifting.Start(DefLiftingVol, MaxLiftingPitch);

    private void CraneModel_OnStopLifting() => _lifting.Stop(DefLiftingPitch);

    private void CraneModel_OnPickUpCargo(Cargo.CargoController cargo, CranePart.CranePartLiftModel engine) =>
        _sfxController.Play(SfxType.PickUpCargo, _craneBoundsView.Transform.Position);

    private void CraneModel_OnDropCargo(CranePart.CranePartLiftModel engine) =>
        _sfxController.Play(SfxType.DropCargo, _craneBoundsView.Transform.Position);

    /// <summary>
    /// One looping sound and its two tweens. The tweens' getters and setters are made once: the crane starts and
    /// stops many times a minute, and new closures each time were all a driving frame allocated.
    /// </summary>
    private sealed class Loop
    {
        /// <summary>
        /// Kept for its settings model: IsSoundOn is read at every start and stop, so a changed
        /// setting counts from the next one.
        /// </summary>
        private readonly CraneSfxController _owner;
        private readonly AudioSource _audio;
        private readonly Func<float> _getVolume, _getPitch;
        private readonly Action<float> _setVolume, _setPitch;
        private readonly Action _stop;
        /// <summary>
        /// Unassigned until the first start or stop, which already calls Kill on them, so Kill has
        /// to work on a default Tween.
        /// </summary>
        private Tween _volume, _pitch;

        public Loop(CraneSfxController owner, AudioSource audio)
        {
            _owner = owner;
            _audio = audio;
            _getVolume = () => _audio.Volume;
            _setVolume = v => _audio.Volume = v;
            _getPitch = () => _audio.Pitch;
            _setPitch = p => _audio.Pitch = p;
            // Held in a field because passing the method itself would create a new delegate at
            // each stop.
            _stop = _audio.Stop;
        }

        public void Start(float volume, float maxPitch)
        {
            if (!_owner._settingsModel.IsSoundOn || _audio.Clip == null) return;
            // A stop's pitch tween left running would end by stopping the source in the middle of
            // the new run.
            _volume.Kill();
            _pitch.Kill();
            // A restart during the fade-out finds the source still playing and carries on from its
            // present volume and pitch.
            if (!_audio.IsPlaying) _audio.Play();
            _volume = Tweens.To(_getVolume, _setVolume, volume, AccelTime);
            _pitch = Tweens.To(_getPitch, _setPitch, maxPitch, AccelTime);
        }

        public void Stop(float defPitch)
        {
            if (!_owner._settingsModel.IsSoundOn || _audio.Clip == null) return;
            _volume.Kill();
            _pitch.Kill();
            _volume = Tweens.To(_getVolume, _setVolume, 0f, AccelTime);
            // The stop hangs on the pitch tween, which is as long as the volume tween, so the
            // source is cut off when its volume has reached 0. The engine's pitch is then back at
            // 0.9, ready to climb to 2.5 again.
            _pitch = Tweens.To(_getPitch, _setPitch, defPitch, AccelTime).OnComplete(_stop);
        }
    }
}

using Jibworks.Core.Types;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;
using Jibworks.Sfx;

namespace Jibworks.Fx;

/// <summary>
/// The garage's welding glow on a new contact: it circles a contact point, or runs back and forth along a contact
/// edge, for <c>ConfigModel.Fx.Weld.LiveTime</c> seconds with a crackle of its own, then stops emitting and goes back
/// to its pool once the last spark has died. The contact may stop it sooner.
/// </summary>
public sealed partial class WeldFxView : APoolableFxView
{
    private IWeldFxWorker? _weldFxWorker;
    private AudioSource? _audioFx;

    /// <summary>The movement of the current spawn (none while in the pool).</summary>
    public IWeldFxWorker? Worker => _weldFxWorker;

    /// <summary>
    /// When the effect is made: its own looping crackle. The clip is set only if sound is on now, so an effect made
    /// with sound off stays silent for its whole life; the source sounds while the effect is out and falls silent
    /// when it is put away.
    /// </summary>
    public void Construct(SfxController? sfxController = null)
    {
        _audioFx = GetComponent<AudioSource>() ?? SceneObject.AddComponent(new AudioSource());
        _audioFx.Loop = true;
        _audioFx.PlayOnAwake = true;
        sfxController?.Prepare(SfxType.WeldSparks, _audioFx);
    }

    public override void OnSpawned(AFxView.Settings settings, IPool pool)
    {
        if (settings is not Settings weld)
        {
            Log.Error($"{Name} was spawned with {settings?.GetType().Name ?? "no settings"} instead of weld settings");
            weld = new Settings();
        }
        _weldFxWorker = weld.ContactSurfaceType == ContactSurfaceType.Edge
            ? new WeldFxEdgeWorker(this)
            : new WeldFxPointWorker(this);
        _weldFxWorker.Reposition(weld);
        PlayEmission();
        base.OnSpawned(weld, pool);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        _weldFxWorker?.Kill();
        _weldFxWorker = null;
    }
}

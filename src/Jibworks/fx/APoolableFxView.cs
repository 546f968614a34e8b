using Jibworks.Engine.Composition;
using Jibworks.Engine.Particles;

namespace Jibworks.Fx;

/// <summary>
/// An effect that lives in a pool: taken out and started by a spawn, it gives itself back once its root system has
/// stopped and the last particle has died, so bursts cost no objects in steady play. Templates must start emitting
/// when activated and stop after a finite time (by themselves or by their view), or they never come home.
/// </summary>
public abstract class APoolableFxView : AFxView, IPoolable<AFxView.Settings>
{
    private IPool? _pool;
    private Action<ParticleSystem>? _onMainPsStopped;

    /// <summary>Out of the pool and running.</summary>
    public bool IsActive { get; private set; }

    protected override void Awake()
    {
        // Awake comes with the first spawn (spares wait asleep), before any system of the effect has run.
        if (MainPs is { } main)
        {
            _onMainPsStopped = OnMainPsStopped;
            main.Stopped += _onMainPsStopped;
        }
    }

    public virtual void OnSpawned(AFxView.Settings settings, IPool pool)
    {
        _pool = pool;
        IsActive = true;
        SceneObject.SetActive(true);
    }

    public virtual void OnDespawned()
    {
        IsActive = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Give the effect back to its pool now (an effect made without one is just switched off).</summary>
    public void Dispose()
    {
        if (!IsActive) return;
        if (_pool != null) _pool.Despawn(this);
        else OnDespawned();
    }

    private void OnMainPsStopped(ParticleSystem _) => Dispose();

    protected override void OnDestroy()
    {
        if (_onMainPsStopped != null && MainPs is { } main) main.Stopped -= _onMainPsStopped;
    }
}

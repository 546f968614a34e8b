using Jibworks.Engine.Composition;

namespace Jibworks.Fx;

/// <summary>
/// Hands out one kind of pooled effect, already placed and playing. The overloads that take plain values fill one
/// settings record kept here, so effects started in play allocate nothing.
/// </summary>
public abstract class APooledFxFactory<TSettings, TView>
    where TSettings : AFxView.Settings, new()
    where TView : APoolableFxView
{
    private readonly PooledFactory<TSettings, TView> _pool;

    protected APooledFxFactory(PooledFactory<TSettings, TView> pool) => _pool = pool;

    public PooledFactory<TSettings, TView> Pool => _pool;

    /// <summary>The record the value overloads fill; read by the effect during the spawn only.</summary>
    protected TSettings Scratch { get; } = new();

    public TView Create(TSettings settings) => _pool.Spawn(settings);

    /// <summary>
    /// Take every unit of the pool out once and put it straight back, before anything is shown: their first wake-up
    /// (gathering their systems, joining the scene's lists) then costs nothing in play.
    /// </summary>
    public void Warm()
    {
        int n = Math.Max(_pool.InitialSize, _pool.FreeCount);
        if (n == 0) return;
        var taken = new TView[n];
        for (int i = 0; i < n; i++) taken[i] = _pool.Spawn(Scratch);
        foreach (var view in taken) view.Dispose();
    }
}

using Jibworks.Engine.Composition;

namespace Jibworks.Fx;

public sealed partial class WeldFxView
{
    /// <summary>Hands out weld effects from the garage's pool, already placed and playing.</summary>
    public sealed class Factory
    {
        private readonly PooledFactory<Settings, WeldFxView> _pool;

        public Factory(PooledFactory<Settings, WeldFxView> pool) => _pool = pool;

        public WeldFxView Create(Settings settings) => _pool.Spawn(settings);
    }
}

using System.Numerics;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Fx;

/// <summary>
/// A flash, a puff of smoke and a spray of sparks where a crane part breaks off; the harder the part was loaded,
/// the bigger the spray. Pooled.
/// </summary>
public sealed partial class MalfunctionExplosionsFxView : APoolableFxView
{
    public override void OnSpawned(AFxView.Settings settings, IPool pool)
    {
        if (settings is not Settings blast)
        {
            Log.Warning($"{Name} was spawned with {settings?.GetType().Name ?? "no settings"} instead of explosion settings");
            blast = new Settings();
        }
        Transform.Position = blast.Position;
        float size = Math.Clamp(blast.Force.Z, 1f, 3f);
        Transform.LocalScale = new Vector3(size, size, 1f);
        base.OnSpawned(blast, pool);
        PlayEmission();
    }

    public new sealed record Settings : AFxView.Settings
    {
        public Vector3 Position { get; init; }

        /// <summary>Its z is the load that broke the part (1: just at its strength).</summary>
        public Vector3 Force { get; init; }
    }

    public sealed class Factory
    {
        private readonly PooledFactory<Settings, MalfunctionExplosionsFxView> _pool;

        public Factory(PooledFactory<Settings, MalfunctionExplosionsFxView> pool) => _pool = pool;

        public MalfunctionExplosionsFxView Create(Vector3 position, Vector3 force) =>
            _pool.Spawn(new Settings { Position = position, Force = force });
    }
}

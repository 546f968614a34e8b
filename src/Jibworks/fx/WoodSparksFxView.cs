using System.Numerics;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;
using Jibworks.Rope;

namespace Jibworks.Fx;

/// <summary>
/// A short burst of splinters and sparks where a rope or spring snaps, thrown along the force it is given. Pooled:
/// it goes home once its last particle has died.
/// </summary>
public sealed partial class WoodSparksFxView : APoolableFxView
{
    /// <summary>Speed of the burst per unit of force (a snap throws with a force of about 100).</summary>
    public const float SpeedPerForce = 0.03f;

    public override void OnSpawned(AFxView.Settings settings, IPool pool)
    {
        if (settings is not Settings sparks)
        {
            Log.Warning($"{Name} was spawned with {settings?.GetType().Name ?? "no settings"} instead of spark settings");
            sparks = new Settings();
        }
        Transform.Position = sparks.Position;
        float force = sparks.Force.Length();
        float angle = force > 1e-5f ? MathF.Atan2(sparks.Force.Y, sparks.Force.X) * 180f / MathF.PI - 90f : 0f;
        Transform.Rotation = angle;
        GoAllPs(ps => ps.StartSpeed = new Engine.Particles.FloatRange(0.6f, 0.6f + force * SpeedPerForce));
        base.OnSpawned(sparks, pool);
        PlayEmission();
    }

    public new sealed record Settings : AFxView.Settings
    {
        public Vector3 Position { get; init; }

        /// <summary>Direction and strength of the throw.</summary>
        public Vector3 Force { get; init; }
    }

    /// <summary>Hands out bursts from the level's pool; what a snapping rope asks for.</summary>
    public sealed class Factory : IRopeSparksFx
    {
        private readonly PooledFactory<Settings, WoodSparksFxView> _pool;

        public Factory(PooledFactory<Settings, WoodSparksFxView> pool) => _pool = pool;

        public WoodSparksFxView Create(Vector3 position, Vector3 force) =>
            _pool.Spawn(new Settings { Position = position, Force = force });

        public void Spark(Vector3 position, Vector3 force) => Create(position, force);
    }
}

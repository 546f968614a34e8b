/*
 * Spawns pooled wood-spark bursts: Create refills the inherited Scratch settings and hands them to
 * the base Create, and Spark exposes that path through IRopeSparksFx.
 */
using System.Numerics;
using Jibworks.Engine.Composition;
using Jibworks.Rope;

namespace Jibworks.Fx;

public sealed partial class WoodSparksFxView
{
    /// <summary>Bursts from the level's pool; also what a snapping rope or spring throws.</summary>
    public sealed class Factory : APooledFxFactory<APoolablePosForceFxView.Settings, WoodSparksFxView>, IRopeSparksFx
    {
        public Factory(PooledFactory<APoolablePosForceFxView.Settings, WoodSparksFxView> pool) : base(pool) { }

        public WoodSparksFxView Create(Vector3 pos, Vector3 force)
        {
            // Both fields are overwritten before each spawn, so no value carries over from an
            // earlier burst.
            Scratch.Pos = pos;
            Scratch.Force = force;
            return Create(Scratch);
        }

        public void Spark(Vector3 position, Vector3 force) => Create(position, force);
    }
}

/*
 * Spawns box fragment bursts from a pool, through one reused settings record.
 */
using System.Numerics;
using Jibworks.Engine.Composition;

namespace Jibworks.Fx;

public sealed partial class BoxFragmentsFxView
{
    /// <summary>Bursts from the level's pool.</summary>
    public sealed class Factory : APooledFxFactory<APoolablePosForceFxView.Settings, BoxFragmentsFxView>
    {
        public Factory(PooledFactory<APoolablePosForceFxView.Settings, BoxFragmentsFxView> pool) : base(pool) { }

        /// <summary>
        /// Force length sets the count: 4 gives 8 to 10 particles, as 4 × 3 = 12 is capped at 10.
        /// </summary>
        public BoxFragmentsFxView Create(Vector3 pos, Vector3 force)
        {
            Scratch.Pos = pos;
            Scratch.Force = force;
            return Create(Scratch);
        }
    }
}

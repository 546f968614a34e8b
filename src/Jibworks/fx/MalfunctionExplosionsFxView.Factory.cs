using System.Numerics;
using Jibworks.Engine.Composition;

namespace Jibworks.Fx;

public sealed partial class MalfunctionExplosionsFxView
{
    /// <summary>Part explosions from the level's pool.</summary>
    public sealed class Factory : APooledFxFactory<APoolablePosForceFxView.Settings, MalfunctionExplosionsFxView>
    {
        public Factory(PooledFactory<APoolablePosForceFxView.Settings, MalfunctionExplosionsFxView> pool) : base(pool) { }

        /// <summary>At <paramref name="pos"/>; a broken part passes (0, 0, its load fraction) as <paramref name="force"/>.</summary>
        public MalfunctionExplosionsFxView Create(Vector3 pos, Vector3 force)
        {
            Scratch.Pos = pos;
            Scratch.Force = force;
            return Create(Scratch);
        }
    }
}

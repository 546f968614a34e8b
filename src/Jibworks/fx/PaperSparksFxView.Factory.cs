/*
 * Turns a position and force into a pooled burst by refilling the settings object inherited as
 * Scratch.
 */
using System.Numerics;
using Jibworks.Engine.Composition;

namespace Jibworks.Fx;

public sealed partial class PaperSparksFxView
{
    /// <summary>Bursts from the level's pool.</summary>
    public sealed class Factory : APooledFxFactory<APoolablePosForceFxView.Settings, PaperSparksFxView>
    {
        public Factory(PooledFactory<APoolablePosForceFxView.Settings, PaperSparksFxView> pool) : base(pool) { }

        public PaperSparksFxView Create(Vector3 pos, Vector3 force)
        {
            // Both values are overwritten on each call, so neither carries over from the last
            // burst.
            Scratch.Pos = pos;
            Scratch.Force = force;
            return Create(Scratch);
        }
    }
}

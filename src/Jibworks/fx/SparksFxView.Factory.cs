/*
 * Spawns pooled sparks by refilling the inherited Scratch settings, which the view reads in
 * OnSpawned.
 */
using System.Numerics;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Fx;

public sealed partial class SparksFxView
{
    /// <summary>Metal sparks from the level's pool.</summary>
    public sealed class Factory : APooledFxFactory<Settings, SparksFxView>
    {
        public Factory(PooledFactory<Settings, SparksFxView> pool) : base(pool) { }

        public SparksFxView Create(Vector3 pos, Vector3 force, Transform? followTo = null)
        {
            Scratch.Pos = pos;
            Scratch.Force = force;
            Scratch.FollowTo = followTo;
            var view = Create(Scratch);
            // OnSpawned took its own reference, so clearing this one only keeps Scratch from
            // holding the surface's transform between spawns.
            Scratch.FollowTo = null;
            return view;
        }
    }
}

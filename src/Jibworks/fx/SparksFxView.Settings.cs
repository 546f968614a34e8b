using System.Numerics;
using Jibworks.Engine.Core;

namespace Jibworks.Fx;

public sealed partial class SparksFxView
{
    /// <summary>Where, the hit's relative velocity, and the surface the sparks ride on (none: they stay put).</summary>
    public new sealed record Settings : APoolablePosFxView.Settings
    {
        public Vector3 Force { get; set; }

        public Transform? FollowTo { get; set; }
    }
}

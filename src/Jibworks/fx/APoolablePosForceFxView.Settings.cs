using System.Numerics;

namespace Jibworks.Fx;

public abstract partial class APoolablePosForceFxView
{
    /// <summary>Where, and how hard: the length of <see cref="Force"/> sizes the burst (a hit passes its relative velocity).</summary>
    public new record Settings : APoolablePosFxView.Settings
    {
        public Vector3 Force { get; set; }
    }
}

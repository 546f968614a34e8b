using System.Numerics;

namespace Jibworks.Fx;

public abstract partial class APosFxView
{
    /// <summary>Where the effect is made, in world units.</summary>
    public new record Settings : AFxView.Settings
    {
        public Vector3 Pos { get; set; }
    }
}

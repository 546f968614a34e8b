using System.Numerics;

namespace Jibworks.Fx;

public abstract partial class APoolablePosFxView
{
    /// <summary>Where the effect plays, in world units. Factories may reuse one record for every spawn: views copy what they keep.</summary>
    public new record Settings : AFxView.Settings
    {
        public Vector3 Pos { get; set; }
    }
}

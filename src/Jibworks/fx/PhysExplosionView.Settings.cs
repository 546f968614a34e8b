using System.Numerics;

namespace Jibworks.Fx;

public sealed partial class PhysExplosionView
{
    /// <param name="Force">Push strength: a body at distance d gets Force / d.</param>
    /// <param name="Radius">Reach in world units.</param>
    /// <param name="UpliftModifier">Kept with the blast; the push itself is straight out.</param>
    /// <param name="Pos">Centre.</param>
    /// <param name="LayerMask">Layer bits that are pushed; −1 for every layer.</param>
    /// <param name="Damage">Kept with the blast; it hurts nothing by itself.</param>
    public new sealed record Settings(float Force, float Radius, float UpliftModifier, Vector3 Pos, int LayerMask = -1, float Damage = 0f)
        : AFxView.Settings;
}

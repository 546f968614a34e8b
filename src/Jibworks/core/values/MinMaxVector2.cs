using System.Numerics;
using Jibworks.Engine.Platform;

namespace Jibworks.Core.Values;

[Serializable]
public sealed class MinMaxVector2 : MinMax<Vector2>
{
    public MinMaxVector2() { }
    public MinMaxVector2(Vector2 min, Vector2 max) : base(min, max) { }

    public override bool IsEmpty() => Min.LengthSquared() < Approx.Epsilon && Max.LengthSquared() < Approx.Epsilon;

    /// <summary>One random fraction for all components: the pick lies on the segment Min..Max.</summary>
    public override Vector2 Rand => Min + (Max - Min) * GameRandom.Value;

    public override Vector2 Center => (Min + Max) * 0.5f;
}

/*
 * A 3D range picked along the line between its ends, which can be added to another range or
 * shifted.
 */
using System.Numerics;
using Jibworks.Engine.Platform;

namespace Jibworks.Core.Values;

[Serializable]
public sealed class MinMaxVector3 : MinMax<Vector3>
{
    public MinMaxVector3() { }
    public MinMaxVector3(Vector3 min, Vector3 max) : base(min, max) { }

    public override bool IsEmpty() => Min.LengthSquared() < Approx.Epsilon && Max.LengthSquared() < Approx.Epsilon;

    public override Vector3 Rand => Min + (Max - Min) * GameRandom.Value;

    public override Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>
    /// Ends add pairwise into a new range: 0..1 plus 2..3 gives 2..4 on each axis.
    /// </summary>
    public static MinMaxVector3 operator +(MinMaxVector3 a, MinMaxVector3 b) => new(a.Min + b.Min, a.Max + b.Max);

    public static MinMaxVector3 operator +(MinMaxVector3 a, Vector3 offset) => new(a.Min + offset, a.Max + offset);
}

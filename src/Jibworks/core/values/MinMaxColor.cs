/*
 * A colour range whose pick and centre are blends of its two ends.
 */
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;

namespace Jibworks.Core.Values;

[Serializable]
public sealed class MinMaxColor : MinMax<Color>
{
    public MinMaxColor() { }
    public MinMaxColor(Color min, Color max) : base(min, max) { }

    public override bool IsEmpty() =>
        Min.SqrDistance(Utils.EmptyColor) < Approx.Epsilon && Max.SqrDistance(Utils.EmptyColor) < Approx.Epsilon;

    /// <summary>
    /// One random fraction serves all channels, so the pick stays on the line from Min to Max.
    /// </summary>
    public override Color Rand => Color.LerpUnclamped(Min, Max, GameRandom.Value);

    public override Color Center => Color.LerpUnclamped(Min, Max, 0.5f);
}

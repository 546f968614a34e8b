/*
 * A float range that draws its pick from the game's random source.
 */
using Jibworks.Engine.Platform;

namespace Jibworks.Core.Values;

[Serializable]
public sealed class MinMaxFloat : MinMax<float>
{
    public MinMaxFloat() { }
    public MinMaxFloat(float min, float max) : base(min, max) { }

    /// <summary>
    /// Compared exactly, without Epsilon: 0..0 is empty, 2..2 is not.
    /// </summary>
    public override bool IsEmpty() => Min == 0f && Max == 0f;

    /// <summary>Uniform in [Min, Max].</summary>
    public override float Rand => GameRandom.Range(Min, Max);

    public override float Center => (Min + Max) / 2f;
}

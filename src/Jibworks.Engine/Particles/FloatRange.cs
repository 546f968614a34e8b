namespace Jibworks.Engine.Particles;

/// <summary>A start value picked per particle between <see cref="Min"/> and <see cref="Max"/> (equal ends: a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public static implicit operator FloatRange(float value) => new(value, value);

    public float Lerp(float t) => Min + (Max - Min) * t;
}

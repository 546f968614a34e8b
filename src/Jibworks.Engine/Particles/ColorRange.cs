using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Particles;

/// <summary>A start colour picked per particle somewhere between two colours.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    public Color Lerp(float t) => Color.LerpUnclamped(Min, Max, t);
}

namespace Jibworks.Engine.Rendering;

/// <summary>A colour at a position 0..1 along a gradient; the colour's own alpha is ignored (alpha has its own keys).</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

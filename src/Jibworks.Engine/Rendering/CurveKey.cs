namespace Jibworks.Engine.Rendering;

/// <summary>One point of a <see cref="FloatCurve"/>.</summary>
public readonly record struct CurveKey(float Time, float Value);

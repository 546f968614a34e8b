namespace Jibworks.Engine.Rendering;

/// <summary>Blend eases between neighbouring keys; Fixed holds each key's value up to its time.</summary>
public enum GradientMode { Blend, Fixed }

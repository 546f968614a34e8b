namespace Jibworks.Engine.Physics;

/// <summary>Force acts over the fixed step (newtons); impulse changes the velocity at once (newton-seconds).</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}

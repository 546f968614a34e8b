namespace Jibworks.Rope;

/// <summary>Tells the scene (the level tutorial) that a rope broke.</summary>
public sealed class RopeObserver
{
    public event Action<RopeController>? OnBreakOut;

    public void BreakOut(RopeController rope) => OnBreakOut?.Invoke(rope);
}

namespace Jibworks.Engine.Core;

/// <summary>The exceptions the engine caught in one runtime's game code.</summary>
public sealed class CaughtExceptions
{
    private int _count;

    public int Count => Volatile.Read(ref _count);

    public Exception? Last { get; private set; }

    internal void Add(Exception e)
    {
        Interlocked.Increment(ref _count);
        Last = e;
    }
}

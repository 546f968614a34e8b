using System.Collections;
using Jibworks.Engine.Core;

namespace Jibworks.Engine.Routines;

/// <summary>A running per-frame routine. Yield null for the next frame, or one of the wait objects.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal object? Waiting;
    internal float WaitUntilTime;
    internal long LastAdvancedFrame = -1;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}

using Jibworks.Engine.Diagnostics;

namespace Jibworks.Engine.Core;

/// <summary>
/// An exception inside one behaviour must not take the whole game down: it is logged with the object
/// and phase, counted, and the frame goes on. The automation runner fails a script when the count rises.
/// </summary>
public static class EngineErrors
{
    public static int Count { get; private set; }

    public static Exception? Last { get; private set; }

    public static void Report(object? where, string phase, Exception e)
    {
        Count++;
        Last = e;
        Log.Error($"Exception in {where} during {phase}: {e}");
    }

    public static void Reset()
    {
        Count = 0;
        Last = null;
    }
}

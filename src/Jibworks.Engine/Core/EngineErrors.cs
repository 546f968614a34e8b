using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Core;

/// <summary>
/// An exception inside one behaviour must not take the whole game down: it is logged with the object
/// and phase, counted for the running game, and the frame goes on. The automation runner fails a script when the
/// count rises.
/// </summary>
public static class EngineErrors
{
    public static int Count => EngineState.Current.Errors.Count;

    public static Exception? Last => EngineState.Current.Errors.Last;

    public static void Report(object? where, string phase, Exception e)
    {
        EngineState.Current.Errors.Add(e);
        Log.Error($"Exception in {where} during {phase}: {e}");
    }
}

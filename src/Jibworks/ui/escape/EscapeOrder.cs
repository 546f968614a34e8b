namespace Jibworks.Ui.Escape;

/// <summary>Stamps in the order dialogs and panels open, so Escape closes the newest first.</summary>
public static class EscapeOrder
{
    private static long _last;

    public static long Next() => Interlocked.Increment(ref _last);
}

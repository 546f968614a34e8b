namespace Jibworks.Engine.Storage;

/// <summary>Why the records could not be written: where, and the reason as the system gave it.</summary>
public sealed record SaveProblem(string Folder, string Reason)
{
    /// <summary>"No space left on device : '/x/Player.json.tmp'" becomes "no space left on device".</summary>
    public static string ReasonOf(Exception e)
    {
        if (e is UnauthorizedAccessException) return "access denied";
        string message = e.Message;
        int path = message.IndexOf(" : '", StringComparison.Ordinal);
        if (path > 0) message = message[..path];
        message = message.Trim().TrimEnd('.');
        if (message.Length == 0) return e.GetType().Name;
        return char.ToLowerInvariant(message[0]) + message[1..];
    }
}

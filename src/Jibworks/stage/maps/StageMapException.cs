namespace Jibworks.Stage.Maps;

/// <summary>
/// A stage map that cannot become a stage. The message names the file, the object (or "map" for the map itself)
/// and the reason, so a designer can go straight to it; nothing of a failed map is ever used.
/// </summary>
public sealed class StageMapException : Exception
{
    public StageMapException(string file, string where, string reason, Exception? inner = null)
        : base($"{file}: {where}: {reason}", inner)
    {
        File = file;
        Where = where;
        Reason = reason;
    }

    public string File { get; }

    /// <summary>"map", "layer \"Ground\"" or the object, as <see cref="MapObjectRef"/> prints it.</summary>
    public string Where { get; }

    public string Reason { get; }
}

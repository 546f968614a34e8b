namespace Jibworks.Engine.Serialization;

/// <summary>
/// A value that cannot be written or read, with the field path that leads to it
/// (for example "Items[2].CellPos.x"), so a log line points at the exact spot in the record.
/// </summary>
public sealed class JsonFieldsException : Exception
{
    public JsonFieldsException(string path, string reason)
        : base($"{path}: {reason}")
    {
        Path = path;
        Reason = reason;
    }

    /// <summary>Dotted field path; "(root)" for the record itself.</summary>
    public string Path { get; }

    public string Reason { get; }
}

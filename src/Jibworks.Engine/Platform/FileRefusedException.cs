namespace Jibworks.Engine.Platform;

/// <summary>
/// A file the game will not read: not a regular file, or larger than the reader accepts. Unlike other I/O
/// failures this is a fault of what is at the path, not of the disk, so a record is set aside for it.
/// </summary>
public sealed class FileRefusedException : IOException
{
    public FileRefusedException(string reason) : base(reason) => Reason = reason;

    /// <summary>Why, without the path: "it is a named pipe or a device", "it is larger than 16 MB".</summary>
    public string Reason { get; }
}

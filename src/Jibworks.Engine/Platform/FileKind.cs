namespace Jibworks.Engine.Platform;

/// <summary>What a path names on disk, as far as reading it safely is concerned.</summary>
public enum FileKind
{
    Missing,
    /// <summary>A regular file (also through a symbolic link): the only kind the game reads.</summary>
    File,
    Folder,
    /// <summary>A named pipe, a device or a socket: opening or reading it can block or never end.</summary>
    Other,
}

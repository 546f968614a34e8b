using Jibworks.Engine.Platform;

namespace Jibworks.Engine.Storage;

/// <summary>
/// The few file operations the preference store makes. The real disk is <see cref="RecordDisk.Real"/>; tests put
/// a disk in its place that refuses writes the way a read-only or full one does (a privileged user ignores
/// permission bits, so a folder made read-only with chmod would not refuse them).
/// </summary>
public interface IRecordDisk
{
    void CreateFolder(string path);

    FileKind KindOf(string path);

    /// <exception cref="FileRefusedException">not a regular file, or larger than <paramref name="maxBytes"/>.</exception>
    byte[] Read(string path, long maxBytes);

    /// <summary>Creates or truncates the file, writes the bytes and forces them onto the disk.</summary>
    void WriteDurably(string path, byte[] bytes);

    /// <summary>Creates or truncates the file and writes the bytes, leaving it to the system when they reach the disk.</summary>
    void Write(string path, byte[] bytes);

    /// <summary>Renames a file, or anything else at the path (a folder, a pipe) when it is set aside.</summary>
    void Move(string from, string to, bool overwrite);

    void Delete(string path);

    IEnumerable<string> Files(string folder, string pattern);
}

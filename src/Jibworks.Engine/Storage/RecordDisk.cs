/*
 * Passes storage operations straight through to the file system and keeps no state of its own, so
 * one shared instance is enough. RecordFiles calls it through IRecordDisk: it writes a temporary
 * file, then moves that over the record. The methods are virtual and the constructor protected, so
 * a subclass can replace single operations.
 */
using Jibworks.Engine.Platform;

namespace Jibworks.Engine.Storage;

/// <summary>The real disk behind the preference store.</summary>
public class RecordDisk : IRecordDisk
{
    public static readonly RecordDisk Real = new();

    protected RecordDisk() { }

    public virtual void CreateFolder(string path) => Directory.CreateDirectory(path);

    public virtual FileKind KindOf(string path) => FileKinds.Of(path);

    public virtual byte[] Read(string path, long maxBytes) => BoundedFile.ReadAllBytes(path, maxBytes);

    public virtual void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Forces the data to the device before the caller renames the file; otherwise a crash
        // could leave the new name on incomplete contents.
        stream.Flush(flushToDisk: true);
    }

    public virtual void Write(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    public virtual void Move(string from, string to, bool overwrite)
    {
        // File.Move does not accept a directory, so a folder found at a record's path is renamed
        // here. The overwrite flag has no effect on this branch, and Directory.Move throws if the
        // destination exists.
        if (FileKinds.Of(from) == FileKind.Folder)
        {
            Directory.Move(from, to);
            return;
        }
        File.Move(from, to, overwrite);
    }

    public virtual void Delete(string path) => File.Delete(path);

    public virtual IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern) : Array.Empty<string>();
}

using System.Globalization;

namespace Jibworks.Engine.Platform;

/// <summary>
/// Reads what a user can put in front of the game (records, scripts) only from a regular file and only up to a
/// bound, so a pipe, a device or a huge file can neither hang the game nor fill its memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The most any record or script may hold: far beyond anything the game writes or a tester types.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <exception cref="FileRefusedException">not a regular file, or more than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">the file could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">reading it is not allowed.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes = MaxBytes)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                throw new FileNotFoundException("no such file", path);
            case FileKind.Folder:
                throw new FileRefusedException("it is a folder, not a file");
            case FileKind.Other:
                throw new FileRefusedException("it is a named pipe or a device, not a regular file");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.CanSeek && stream.Length > maxBytes)
            throw TooLarge(maxBytes);
        // The length is only a hint: the file may grow while it is read, so the bound is kept while reading too.
        var buffer = new MemoryStream(stream.CanSeek ? (int)Math.Min(stream.Length, maxBytes) : 4096);
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw TooLarge(maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    public static string Describe(long bytes) =>
        bytes % (1024 * 1024) == 0
            ? (bytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MB"
            : bytes.ToString(CultureInfo.InvariantCulture) + " bytes";

    private static FileRefusedException TooLarge(long maxBytes) => new($"it is larger than {Describe(maxBytes)}");
}

using System.Globalization;
using System.Text;
using Jibworks.Engine.Platform;

namespace Jibworks.Engine.Storage;

/// <summary>The file operations behind the store: atomic replace, decoding, setting a record aside.</summary>
internal static class RecordFiles
{
    public const string RecordExtension = ".json";
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string KeptAsideMarker = ".corrupt-";

    private const int MaxAsideAttempts = 10_000;

    public static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Reading is strict: a damaged byte must not quietly become U+FFFD and be saved over the original.</summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Writes the temporary file and forces it to disk before renaming it over the record:
    /// a rename within one folder is atomic, so at every moment the record is either the old
    /// text or the new one, never a half-written file. <paramref name="beforeRename"/> is the
    /// test seam that stands in for a crash between the two steps.
    /// </summary>
    public static void ReplaceAtomically(IRecordDisk disk, string path, byte[] bytes, Action? beforeRename, bool durable = true)
    {
        string temporary = path + TemporarySuffix;
        // Creating truncates a stale temporary file left by an earlier crash.
        if (durable)
            disk.WriteDurably(temporary, bytes);
        else
            disk.Write(temporary, bytes);
        beforeRename?.Invoke();
        disk.Move(temporary, path, overwrite: true);
    }

    /// <exception cref="DecoderFallbackException">The bytes are not valid UTF-8.</exception>
    public static string Decode(byte[] bytes)
    {
        // We never write a byte-order mark, but a record edited by hand may carry one.
        var preamble = Utf8NoBom.Preamble;
        int start = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return StrictUtf8.GetString(bytes, start, bytes.Length - start);
    }

    public static void DeleteQuietly(IRecordDisk disk, string path)
    {
        try
        {
            disk.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Renames whatever is at the path to "&lt;name&gt;.corrupt-&lt;time&gt;", adding "-2", "-3" … when that
    /// name is taken: an earlier record set aside is never overwritten. Returns the new path.
    /// </summary>
    public static string MoveAside(IRecordDisk disk, string path, DateTime now)
    {
        string stem = path + KeptAsideMarker + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        for (int attempt = 1; attempt <= MaxAsideAttempts; attempt++)
        {
            string target = attempt == 1 ? stem : stem + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (disk.KindOf(target) != FileKind.Missing)
                continue;
            try
            {
                disk.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (disk.KindOf(target) != FileKind.Missing && disk.KindOf(path) != FileKind.Missing)
            {
                // Taken between the check and the move; try the next number.
            }
        }
        throw new IOException($"no free name to set {Path.GetFileName(path)} aside");
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "it is a folder, not a file",
        FileKind.Other => "it is a named pipe or a device, not a regular file",
        _ => "it is not a regular file",
    };
}

using System.Globalization;
using System.Text;

namespace Jibworks.Engine.Storage;

/// <summary>The file operations behind the store: atomic replace and setting a record aside.</summary>
internal static class RecordFiles
{
    public const string RecordExtension = ".json";
    public const string TemporarySuffix = ".tmp";
    public const string KeptAsideMarker = ".corrupt-";

    private const int MaxAsideAttempts = 10_000;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Reading is strict: a damaged byte must not quietly become U+FFFD and be saved over the original.</summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Writes the temporary file and forces it to disk before renaming it over the record:
    /// a rename within one folder is atomic, so at every moment the record is either the old
    /// text or the new one, never a half-written file. <paramref name="beforeRename"/> is the
    /// test seam that stands in for a crash between the two steps.
    /// </summary>
    public static void ReplaceAtomically(string path, string text, Action? beforeRename)
    {
        string temporary = path + TemporarySuffix;
        var bytes = Utf8NoBom.GetBytes(text);
        // FileMode.Create truncates a stale temporary file left by an earlier crash.
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        beforeRename?.Invoke();
        File.Move(temporary, path, overwrite: true);
    }

    /// <exception cref="DecoderFallbackException">The file is not valid UTF-8.</exception>
    public static string Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // We never write a byte-order mark, but a record edited by hand may carry one.
        var preamble = Utf8NoBom.Preamble;
        int start = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return StrictUtf8.GetString(bytes, start, bytes.Length - start);
    }

    public static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Renames the record to "&lt;key&gt;.json.corrupt-&lt;time&gt;", adding "-2", "-3" … when that
    /// name is taken: an earlier record set aside is never overwritten. Returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTime now)
    {
        string stem = path + KeptAsideMarker + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        for (int attempt = 1; attempt <= MaxAsideAttempts; attempt++)
        {
            string target = attempt == 1 ? stem : stem + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(target))
                continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target) && File.Exists(path))
            {
                // Taken between the check and the move; try the next number.
            }
        }
        throw new IOException($"no free name to set {Path.GetFileName(path)} aside");
    }
}

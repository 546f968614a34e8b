namespace Jibworks.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(long Frame, LogLevel Level, string Text);

/// <summary>
/// The engine's log: developer diagnostics that tests can read back. Keeps the last lines in memory
/// and mirrors everything to an optional file sink in the data folder; when that file cannot be opened
/// or written (a read-only or full disk), to the standard error instead, so the story of a run is never lost.
/// </summary>
public static class Log
{
    private const int Capacity = 512;
    private static readonly LogLine[] Ring = new LogLine[Capacity];
    private static int _next;
    private static int _count;
    private static readonly object Gate = new();
    private static TextWriter? _file;
    private static bool _toStandardError;

    /// <summary>Where the previous run's log is kept when a new one is opened: "jibworks.log" → "jibworks.log.1".</summary>
    public const string PreviousSuffix = ".1";

    /// <summary>Frame counter stamped on each line: the running game's.</summary>
    public static long Frame => Hosting.GameRuntime.Current?.State.Time.FrameCount ?? 0;

    /// <summary>Raised for every line; tests and the console echo subscribe.</summary>
    public static event Action<LogLine>? OnLine;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        var line = new LogLine(Frame, level, text);
        lock (Gate)
        {
            Ring[_next] = line;
            _next = (_next + 1) % Capacity;
            if (_count < Capacity) _count++;
            string formatted = $"[{line.Frame}] {level}: {text}";
            try
            {
                _file?.WriteLine(formatted);
                _file?.Flush();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                DropFile($"the log file stopped taking writes ({e.Message})");
            }
            if (_toStandardError)
                WriteStandardError(formatted);
        }
        OnLine?.Invoke(line);
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public static IReadOnlyList<LogLine> Lines(int max = Capacity)
    {
        lock (Gate)
        {
            int n = Math.Min(max, _count);
            var result = new LogLine[n];
            int start = (_next - n + Capacity) % Capacity;
            for (int i = 0; i < n; i++)
                result[i] = Ring[(start + i) % Capacity];
            return result;
        }
    }

    public static bool Contains(string fragment)
    {
        foreach (var line in Lines())
            if (line.Text.Contains(fragment, StringComparison.Ordinal))
                return true;
        return false;
    }

    public static void Clear()
    {
        lock (Gate)
        {
            _next = 0;
            _count = 0;
        }
    }

    /// <summary>
    /// Mirror the log into a file (the game's data folder). The previous run's file is kept beside it as
    /// "&lt;name&gt;.1", so the log of a crash survives the relaunch that follows it. When the file cannot be
    /// opened the log goes to the standard error instead (said there once) and false is returned.
    /// </summary>
    public static bool OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            _toStandardError = false;
            try
            {
                string full = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                // If the previous log cannot be moved it is added to rather than emptied.
                var mode = KeepPrevious(full) ? FileMode.Create : FileMode.Append;
                _file = new StreamWriter(new FileStream(full, mode, FileAccess.Write, FileShare.ReadWrite));
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                DropFile($"the log cannot be written to {path} ({e.Message})");
                return false;
            }
        }
    }

    /// <summary>Whether lines go to the standard error because the log file could not be written.</summary>
    public static bool IsOnStandardError
    {
        get
        {
            lock (Gate)
                return _toStandardError;
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseFileLocked();
            _toStandardError = false;
        }
    }

    private static bool KeepPrevious(string path)
    {
        if (!File.Exists(path))
            return true;
        try
        {
            File.Move(path, path + PreviousSuffix, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void CloseFileLocked()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // The last lines could not be flushed (a full disk); nothing more can be done with the file.
        }
        _file = null;
    }

    private static void DropFile(string why)
    {
        CloseFileLocked();
        if (_toStandardError)
            return;
        _toStandardError = true;
        WriteStandardError($"jibworks: {why}; the log goes to the standard error");
    }

    private static void WriteStandardError(string text)
    {
        try
        {
            Console.Error.WriteLine(text);
        }
        catch (IOException)
        {
            // Nowhere left to write to; the lines stay in memory.
        }
    }
}

namespace Jibworks.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(long Frame, LogLevel Level, string Text);

/// <summary>
/// The engine's log: developer diagnostics that tests can read back. Keeps the last lines in memory
/// and mirrors everything to an optional file sink in the data folder.
/// </summary>
public static class Log
{
    private const int Capacity = 512;
    private static readonly LogLine[] Ring = new LogLine[Capacity];
    private static int _next;
    private static int _count;
    private static readonly object Gate = new();
    private static TextWriter? _file;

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
            try
            {
                _file?.WriteLine($"[{line.Frame}] {level}: {text}");
                _file?.Flush();
            }
            catch (IOException)
            {
                _file = null;
            }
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

    /// <summary>Mirror the log into a file (the game's data folder); earlier contents are replaced.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite));
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}

using System.Reflection;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Tests.Harness;

/// <summary>
/// The log lines written while the current test runs (by its own code, its fixtures, the runtimes it started and
/// any work they started on other threads), and the errors it declared it expects. Each test sees only its own
/// lines, also when tests run side by side.
/// </summary>
public sealed class TestLog
{
    private static readonly AsyncLocal<TestLog?> Scope = new();
    private readonly List<LogLine> _lines = new();
    private readonly List<string> _expected = new();

    static TestLog() => Log.OnLine += Record;

    /// <summary>The lines of the running test, oldest first (empty outside a test).</summary>
    public static IReadOnlyList<LogLine> Lines => Current.Snapshot();

    public static bool Contains(string fragment) => Lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public static int Count(string text) => Lines.Count(l => l.Text == text);

    /// <summary>How many lines the running test has written so far: a mark for <see cref="LinesSince"/>.</summary>
    public static int Mark
    {
        get
        {
            var log = Current;
            lock (log._lines) return log._lines.Count;
        }
    }

    /// <summary>The lines written after <paramref name="mark"/> (one step of a test that repeats an action).</summary>
    public static IReadOnlyList<LogLine> LinesSince(int mark) => Lines.Skip(mark).ToList();

    /// <summary>
    /// Declares that the running test expects an error line containing <paramref name="fragment"/>: such lines do not
    /// fail it, and the test fails if none is written. For a fragment that depends on a theory's case; a fixed one
    /// reads better as <see cref="ExpectErrorAttribute"/>.
    /// </summary>
    public static void ExpectError(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        var log = Current;
        lock (log._lines) log._expected.Add(fragment);
    }

    // A line may arrive before the test's Before hook (from the test class's constructor): the scope starts there.
    private static TestLog Current => Scope.Value ??= new TestLog();

    private static void Record(LogLine line)
    {
        var log = Current;
        lock (log._lines) log._lines.Add(line);
    }

    private List<LogLine> Snapshot()
    {
        lock (_lines) return _lines.ToList();
    }

    internal static void Begin() => _ = Current;

    /// <summary>The test's verdict on its errors: null when every error line was expected and every expectation met.</summary>
    internal static string? End(MethodInfo test)
    {
        var log = Current;
        Scope.Value = null;
        List<string> expected;
        List<LogLine> lines;
        lock (log._lines)
        {
            expected = ExpectErrorAttribute.Declared(test).Concat(log._expected).ToList();
            lines = log._lines.ToList();
        }
        return Verdict(lines, expected);
    }

    internal static string? Verdict(IReadOnlyList<LogLine> lines, IReadOnlyList<string> expected)
    {
        var errors = lines.Where(l => l.Level == LogLevel.Error).ToList();
        var unexpected = errors.Where(e => !expected.Any(f => e.Text.Contains(f, StringComparison.Ordinal))).ToList();
        var unmet = expected.Where(f => !errors.Any(e => e.Text.Contains(f, StringComparison.Ordinal))).Distinct().ToList();
        if (unexpected.Count == 0 && unmet.Count == 0) return null;

        var report = new System.Text.StringBuilder();
        if (unexpected.Count > 0)
        {
            report.AppendLine($"{unexpected.Count} error line(s) the test did not declare (engine-caught exceptions are logged as errors too); " +
                              "a test of an error path declares it with [ExpectError(\"part of the message\")] or TestLog.ExpectError(...):");
            foreach (var line in unexpected.Take(5)) report.AppendLine($"  [frame {line.Frame}] {Shorten(line.Text)}");
            if (unexpected.Count > 5) report.AppendLine($"  … and {unexpected.Count - 5} more");
        }
        foreach (var fragment in unmet)
            report.AppendLine($"Expected an error containing \"{fragment}\", but none was logged.");
        return report.ToString();
    }

    private static string Shorten(string text)
    {
        // An exception's stack trace past its first few frames only hides the next line.
        var lines = text.Split('\n');
        return lines.Length <= 6 ? text : string.Join('\n', lines.Take(6)) + "\n    …";
    }
}

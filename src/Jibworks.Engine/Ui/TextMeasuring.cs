using Jibworks.Engine.Diagnostics;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Where interface text gets its metrics. By default the game's fonts under assets/fonts (next to the program,
/// or found walking up from it, as tests run from their build folder); without them, an approximation. Font metrics
/// are the same for every game in the process, so the measurer is shared (and safe to share across threads).
/// </summary>
public static class TextMeasuring
{
    private static ITextMeasurer? _current;

    public static ITextMeasurer Current
    {
        get => _current ?? Interlocked.CompareExchange(ref _current, LoadDefault(), null) ?? _current!;
        set => _current = value;
    }

    /// <summary>Measure with the regular (and bold) face found in <paramref name="fontsDir"/>; false when none is there.</summary>
    public static bool UseFontsIn(string fontsDir)
    {
        var m = TryLoad(fontsDir);
        if (m == null) return false;
        _current = m;
        return true;
    }

    public static ITextMeasurer LoadDefault()
    {
        foreach (var dir in Candidates())
        {
            var m = TryLoad(dir);
            if (m != null) return m;
        }
        Log.Warning("No font found under assets/fonts; interface text is measured approximately");
        return ApproximateTextMeasurer.Instance;
    }

    private static IEnumerable<string> Candidates()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            var dir = new DirectoryInfo(start);
            for (int i = 0; i < 8 && dir != null; i++, dir = dir.Parent)
                yield return Path.Combine(dir.FullName, "assets", "fonts");
        }
    }

    private static ITextMeasurer? TryLoad(string dir)
    {
        if (!Directory.Exists(dir)) return null;
        var files = Directory.GetFiles(dir, "*.ttf");
        Array.Sort(files, StringComparer.Ordinal);
        string? regular = null, bold = null;
        foreach (var f in files)
        {
            var name = Path.GetFileNameWithoutExtension(f);
            if (name.Contains("Italic", StringComparison.OrdinalIgnoreCase)) continue;
            if (name.EndsWith("Bold", StringComparison.OrdinalIgnoreCase)) bold ??= f;
            else if (name.Contains("Regular", StringComparison.OrdinalIgnoreCase)) regular = f;
        }
        regular ??= Array.Find(files, f => !Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase)
                                          && !Path.GetFileName(f).Contains("Italic", StringComparison.OrdinalIgnoreCase));
        if (regular == null) return null;
        try
        {
            return TrueTypeTextMeasurer.FromFiles(regular, bold);
        }
        catch (Exception e)
        {
            Log.Warning($"Can't read font {regular}: {e.Message}");
            return null;
        }
    }
}

namespace Jibworks.Core.Settings;

/// <summary>The window sizes the settings offer: the common ones that fit the screen, and the window's own if it is another.</summary>
public static class WindowSizes
{
    private static readonly (int W, int H)[] Common =
    {
        (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3200, 1800), (3840, 2160),
    };

    public static List<(int Width, int Height)> For((int Width, int Height) desktop, (int Width, int Height) current)
    {
        var sizes = new List<(int Width, int Height)>();
        foreach (var s in Common)
            if (s.W <= desktop.Width && s.H <= desktop.Height) sizes.Add(s);
        if (sizes.Count == 0) sizes.Add(Common[0]);
        if (!sizes.Contains(current)) sizes.Add(current);
        sizes.Sort((a, b) => (a.Width * a.Height).CompareTo(b.Width * b.Height));
        return sizes;
    }

    public static string Label((int Width, int Height) size) => $"{size.Width} × {size.Height}";
}

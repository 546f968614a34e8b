using System.Globalization;
using Jibworks.Engine.Hosting;

namespace Jibworks.Screenshots;

/// <summary>
/// Where screenshots go: the user's pictures folder ($XDG_PICTURES_DIR, else the one user-dirs.dirs names, else
/// ~/Pictures) in a folder of the game's own, or the data folder's "screenshots" when the game was started with
/// --data-dir (tests and tools keep their pictures beside their records).
/// </summary>
public static class ScreenshotFolder
{
    public const string AppFolder = "Jibworks";

    public static string For(HostOptions options, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (options.DataDirGiven) return Path.Combine(options.DataDir, "screenshots");
        return Path.Combine(PicturesFolder(environment), AppFolder);
    }

    /// <summary>A file name that says when, and is not taken yet: "Jibworks 2025-06-01 14-03-22.png", then " 2", " 3" …</summary>
    public static string NewFile(string folder, DateTime now)
    {
        string stem = "Jibworks " + now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem} {n}.png");
        return path;
    }

    private static string PicturesFolder(Func<string, string?> environment)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } pictures ? pictures : Path.Combine(home, "Pictures");
        if (environment("XDG_PICTURES_DIR") is { Length: > 0 } xdg) return Expand(xdg, home);
        if (FromUserDirs(environment, home) is { } named) return named;
        return Path.Combine(home, "Pictures");
    }

    // ~/.config/user-dirs.dirs holds lines like XDG_PICTURES_DIR="$HOME/Bilder".
    private static string? FromUserDirs(Func<string, string?> environment, string home)
    {
        string config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        string file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(file) || new FileInfo(file).Length > 64 * 1024) return null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
                return value.Length == 0 ? null : Expand(value, home);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable file names no folder.
        }
        return null;
    }

    private static string Expand(string path, string home)
    {
        if (path.StartsWith("$HOME", StringComparison.Ordinal)) path = home + path["$HOME".Length..];
        else if (path.StartsWith("~/", StringComparison.Ordinal)) path = Path.Combine(home, path[2..]);
        return Path.IsPathRooted(path) ? path : Path.Combine(home, path);
    }
}

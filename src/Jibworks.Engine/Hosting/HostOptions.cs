namespace Jibworks.Engine.Hosting;

/// <summary>Command-line choices shared by every host.</summary>
public sealed class HostOptions
{
    /// <summary>Folder of the preference store and the log file.</summary>
    public string DataDir { get; set; } = DefaultDataDir();

    /// <summary>Input script to run; the game quits when it ends.</summary>
    public string? ScriptPath { get; set; }

    /// <summary>No window, no GPU, no audio device.</summary>
    public bool Headless { get; set; }

    /// <summary>The data folder was named on the command line (screenshots then go into it too).</summary>
    public bool DataDirGiven { get; set; }

    /// <summary>The back-buffer size was named on the command line: it wins over the window size the settings keep.</summary>
    public bool SizeGiven { get; set; }

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public int Seed { get; set; } = Environment.TickCount;

    /// <summary>The stage to open the level on at start-up (a stage's name), or none for the usual start.</summary>
    public string? Stage { get; set; }

    /// <summary>Quit once the first frame of the first real scene has been presented (start-up measurements).</summary>
    public bool QuitAfterFirstFrame { get; set; }

    /// <summary>Folder holding sprites, fonts and sounds.</summary>
    public string AssetsDir { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string DefaultDataDir()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Jibworks");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Jibworks");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, "jibworks");
    }
}

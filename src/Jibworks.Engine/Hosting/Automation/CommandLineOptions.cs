using System.Globalization;
using Jibworks.Engine.Platform;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// The game's command line. Parsing is strict: an unknown option, a missing or malformed value, a repeated
/// option or a missing script file stops start-up with a message naming it, because a test that silently
/// ran with the wrong seed or data folder is worse than one that did not run.
/// </summary>
public sealed class CommandLineOptions
{
    public const string Usage =
        """
        Usage: Jibworks [options]

          --data-dir DIR   folder of the saved preferences and the log (created if missing)
                           default: the per-user data folder
          --script FILE    drive the game with an input script; the game quits when it ends
          --headless       no window, no GPU, no audio device (needs --script)
          --size WxH       back-buffer size in pixels (wins over the size kept in the
                           settings), default 1280x720
          --seed N         seed of the game's random source
          --stage NAME     open the level on that stage at start-up (ProvingGround, EasyLoading, ...)
          --quit-after-first-frame
                           quit as soon as the first frame of the game is on screen
                           (start-up measurements; not with --headless)
          --help           show this text

        Exit codes: 0 the script ran to its end (or the game was closed),
                    1 the script failed or the game crashed, 2 bad command line or script.
        """;

    private const int MaxSide = 16384;

    private CommandLineOptions(HostOptions host, bool showHelp)
    {
        Host = host;
        ShowHelp = showHelp;
    }

    /// <summary>The choices for the hosts; defaults where an option was not given.</summary>
    public HostOptions Host { get; }

    /// <summary>--help was given: print <see cref="Usage"/> and exit with success, nothing else runs.</summary>
    public bool ShowHelp { get; }

    /// <exception cref="CommandLineException">the arguments are not valid; the message says which and why.</exception>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        // Help wins over everything, so "--help" still works next to a mistake.
        foreach (var arg in args)
            if (arg is "--help" or "-h" or "-?")
                return new CommandLineOptions(new HostOptions(), showHelp: true);

        var host = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith('-'))
                throw new CommandLineException($"unexpected argument '{arg}'");
            if (!seen.Add(arg) && IsKnown(arg))
                throw new CommandLineException($"{arg} is given more than once");
            switch (arg)
            {
                case "--data-dir":
                    host.DataDir = Path.GetFullPath(ValueOf(args, ref i));
                    host.DataDirGiven = true;
                    break;
                case "--script":
                    host.ScriptPath = ScriptFile(ValueOf(args, ref i));
                    break;
                case "--headless":
                    host.Headless = true;
                    break;
                case "--size":
                    (host.Width, host.Height) = Size(ValueOf(args, ref i));
                    host.SizeGiven = true;
                    break;
                case "--seed":
                    host.Seed = Seed(ValueOf(args, ref i));
                    break;
                case "--stage":
                    host.Stage = ValueOf(args, ref i);
                    break;
                case "--quit-after-first-frame":
                    host.QuitAfterFirstFrame = true;
                    break;
                default:
                    throw new CommandLineException($"unknown option '{arg}'");
            }
        }

        // Nothing but a script can drive a game without a window, and nothing would ever end it.
        if (host.Headless && host.ScriptPath == null)
            throw new CommandLineException("--headless needs --script FILE: without a window only a script can drive the game");
        if (host.Headless && host.QuitAfterFirstFrame)
            throw new CommandLineException("--quit-after-first-frame needs the window: a headless run puts nothing on screen");
        return new CommandLineOptions(host, showHelp: false);
    }

    private static bool IsKnown(string arg) =>
        arg is "--data-dir" or "--script" or "--headless" or "--size" or "--seed" or "--stage" or "--quit-after-first-frame";

    private static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        // A following option is a forgotten value ("--script --headless"), not a file called "--headless".
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            throw new CommandLineException($"{option} needs a value");
        return args[++i];
    }

    private static string ScriptFile(string path)
    {
        string full = Path.GetFullPath(path);
        return FileKinds.Of(full) switch
        {
            FileKind.File => full,
            FileKind.Folder => throw new CommandLineException($"--script: {path} is a folder, not a script file"),
            FileKind.Other => throw new CommandLineException($"--script: {path} is a named pipe or a device, not a script file"),
            _ => throw new CommandLineException($"--script: file not found: {path}"),
        };
    }

    private static (int Width, int Height) Size(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is > 0 and <= MaxSide && h is > 0 and <= MaxSide)
            return (w, h);
        throw new CommandLineException($"--size: '{value}' is not a size like 1280x720 (1 to {MaxSide} pixels a side)");
    }

    private static int Seed(string value)
    {
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
            return seed;
        throw new CommandLineException($"--seed: '{value}' is not a whole number between {int.MinValue} and {int.MaxValue}");
    }
}

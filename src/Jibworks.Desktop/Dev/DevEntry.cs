using Jibworks.Engine.Hosting;
using Jibworks.Engine.Hosting.Automation;

namespace Jibworks.Desktop.Dev;

/// <summary>
/// Stand-in entry point, compiled only while the executable has no Program.cs of its own (see the project file), so
/// the window can be tried before the real command line exists. Reads the same options and scripts.
/// </summary>
internal static class DevEntry
{
    public static int Main(string[] args)
    {
        CommandLineOptions command;
        try
        {
            command = CommandLineOptions.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Usage;
        }
        var options = command.Host;
        IFrameScript? script = options.ScriptPath == null
            ? null
            : new ScriptRunner(ScriptParser.ParseFile(options.ScriptPath));
        var runtime = new GameRuntime();
        using var game = new DesktopGame(runtime, options, script);
        game.Run();
        if (script?.Failure is { } failure) Console.Error.WriteLine(failure);
        return game.ExitCode;
    }
}

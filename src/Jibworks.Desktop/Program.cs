using Jibworks.App.Boot;
using Jibworks.Desktop.Diagnostics;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Hosting.Automation;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Storage;

namespace Jibworks.Desktop;

/// <summary>
/// The executable: reads the command line, boots the game and hands it to the window or the headless host.
/// Whatever goes wrong ends in one readable line on standard error and an exit code (see <see cref="ExitCodes"/>);
/// the full story of a crash goes to the log file in the data folder, never a stack trace on the console.
/// </summary>
public static class Program
{
    public const string LogFileName = "jibworks.log";

    [STAThread]
    public static int Main(string[] args)
    {
        StartupTimeline.Start();
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;

        CommandLineOptions cli;
        try
        {
            cli = CommandLineOptions.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"jibworks: {e.Message}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return ExitCodes.Usage;
        }
        if (cli.ShowHelp)
        {
            Console.Out.WriteLine(CommandLineOptions.Usage);
            return ExitCodes.Success;
        }

        var options = cli.Host;
        if (options.Stage != null && !Jibworks.Stage.StageNames.TryParse(options.Stage, out _, out var stageError))
        {
            Console.Error.WriteLine($"jibworks: {stageError}");
            return ExitCodes.Usage;
        }
        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The game still starts: records stay in memory and the player is told in the game.
            Console.Error.WriteLine($"jibworks: cannot create the data folder {options.DataDir} ({e.Message}); progress will not be saved");
        }

        // The whole script is checked before anything starts: a typo on the last line costs a second, not a run.
        InputScript? script = null;
        if (options.ScriptPath != null)
        {
            try
            {
                script = ScriptParser.ParseFile(options.ScriptPath);
            }
            catch (ScriptSyntaxException e)
            {
                Console.Error.WriteLine(e.Message);
                return ExitCodes.Usage;
            }
        }
        return Run(options, script, args);
    }

    private static int Run(HostOptions options, InputScript? script, string[] args)
    {
        string logPath = Path.Combine(options.DataDir, LogFileName);
        GameRuntime? runtime = null;
        try
        {
            // A data folder that takes no writes must not stop the game: the log then goes to the standard error.
            Log.OpenFile(logPath);
            Log.Info($"Jibworks starting: {string.Join(' ', args)}");
            runtime = new GameRuntime();
            GameRandom.Init(options.Seed);
            Screen.Width = options.Width;
            Screen.Height = options.Height;
            PreferenceStore.Current = new PreferenceStore(options.DataDir);
            // Made before the boot, so an exception while the first scene is built fails the script too.
            var runner = script == null ? null : new ScriptRunner(script);

            int code = options.Headless ? RunHeadless(runtime, options, runner) : RunWindow(runtime, options, runner);
            if (runner != null)
            {
                if (runner.Failure != null) Console.Error.WriteLine(runner.Failure);
                if (code == ExitCodes.Success) code = runner.ExitCode;
            }
            return code;
        }
        catch (Exception e)
        {
            Log.Error($"Unhandled exception: {e}");
            string details = Log.IsOnStandardError ? "details above" : $"details in {logPath}";
            Console.Error.WriteLine($"jibworks: the game crashed: {e.GetType().Name}: {e.Message} ({details})");
            return ExitCodes.Failure;
        }
        finally
        {
            Shutdown(runtime);
        }
    }

    private static int RunHeadless(GameRuntime runtime, HostOptions options, ScriptRunner? runner)
    {
        var assets = DesktopAssets.AssetsFolder(options);
        DesktopAssets.RegisterSpritesWithoutPixels(assets);
        DesktopAssets.LoadSounds(assets, Jibworks.Engine.Audio.AudioSystem.Backend);
        JibworksGame.Boot(runtime, options);
        return HeadlessHost.Run(runtime, options, runner);
    }

    // The window boots the game itself, once its sprites and sound device are ready for the first scene.
    private static int RunWindow(GameRuntime runtime, HostOptions options, ScriptRunner? runner)
    {
        // The files are read while the window and its graphics device are made.
        var assets = DesktopAssets.StartReading(options);
        using var game = new DesktopGame(runtime, options, runner, assets);
        game.Run();
        return game.ExitCode;
    }

    private static void Shutdown(GameRuntime? runtime)
    {
        try
        {
            runtime?.Shutdown();
        }
        catch (Exception e)
        {
            // Too late to matter for the exit code, but worth knowing.
            Log.Error($"Exception while shutting down: {e}");
        }
        Log.CloseFile();
    }

    // A thread other than the game's died: the runtime would print a stack trace and abort; log it and leave quietly.
    private static void OnUnhandledException(object sender, UnhandledExceptionEventArgs args)
    {
        var e = args.ExceptionObject as Exception;
        Log.Error($"Unhandled exception on a background thread: {e}");
        Console.Error.WriteLine($"jibworks: the game crashed: {e?.GetType().Name}: {e?.Message} (details in the log)");
        Log.CloseFile();
        Environment.Exit(ExitCodes.Failure);
    }
}

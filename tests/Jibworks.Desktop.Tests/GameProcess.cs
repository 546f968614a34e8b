using System.Diagnostics;

namespace Jibworks.Desktop.Tests;

/// <summary>Starts the built game executable as a child process with its own data folder and waits for it to end.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string RepositoryRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Jibworks.sln"))) root = root.Parent;
        return root?.FullName ?? throw new InvalidOperationException($"No Jibworks.sln above {AppContext.BaseDirectory}");
    }

    /// <summary>The executable of the same build configuration as these tests.</summary>
    public static string Executable()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name;                 // net10.0
        string configuration = here.Parent!.Name;     // Debug or Release
        var dll = Path.Combine(RepositoryRoot(), "src", "Jibworks.Desktop", "bin", configuration, framework, "Jibworks.dll");
        if (!File.Exists(dll)) throw new FileNotFoundException("The game was not built", dll);
        return dll;
    }

    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string> environment, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Executable());
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (k, v) in environment) start.Environment[k] = v;

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds:0} s. Stderr:\n{stderr.Result}");
        }
        process.WaitForExit(); // lets the output readers finish
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// The error lines of the log the game left in <paramref name="dataDir"/>. The game plays on through an exception
    /// (it is logged and the frame goes on), so a clean exit code alone does not say the run was clean.
    /// </summary>
    public static IReadOnlyList<string> LoggedErrors(string dataDir)
    {
        var log = Path.Combine(dataDir, "jibworks.log");
        return File.Exists(log) ? File.ReadLines(log).Where(l => l.Contains("] Error: ", StringComparison.Ordinal)).ToList() : [];
    }
}

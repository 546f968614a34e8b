/*
 * Starts the game headless as three separate processes, each with its own data folder holding the
 * same starting Player.json, then compares the JSON records in the second and third folder with
 * those in the first. The folders are deleted at the end whether the checks pass or not.
 */
namespace Jibworks.Desktop.Tests;

/// <summary>Replays across processes: the same script and seed must write the same records, byte for byte.</summary>
public class ReplayTests
{
    [Fact]
    public void A_garage_session_run_in_three_processes_with_one_seed_writes_identical_records()
    {
        var script = Path.Combine(GameProcess.RepositoryRoot(), "tests", "replays", "garage-session.txt");
        var dirs = Enumerable.Range(0, 3).Select(_ => Directory.CreateTempSubdirectory("jibworks-replay").FullName).ToArray();
        try
        {
            foreach (var dir in dirs)
                File.WriteAllText(Path.Combine(dir, "Player.json"), "{\"_money\":2000.0,\"_isFirstTimeRun\":false}");

            // ToArray makes the lazy Select start all three runs at once; without it each run
            // would start only when the loop below asks for it. run.Result then waits for that run
            // to end.
            var runs = dirs.Select(dir => Task.Run(() => GameProcess.Run(
                ["--headless", "--script", script, "--data-dir", dir, "--seed", "42"],
                new Dictionary<string, string>(), TimeSpan.FromSeconds(120)))).ToArray();

            foreach (var (run, dir) in runs.Zip(dirs))
            {
                Assert.True(run.Result.ExitCode == 0, $"exit code {run.Result.ExitCode}\n{run.Result.Stderr}");
                Assert.Empty(GameProcess.LoggedErrors(dir));
            }
            // GetFiles promises no order, so the names are sorted ordinally before two folders are
            // compared.
            string[] Records(string dir) => Directory.GetFiles(dir, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
            // Naming the expected files keeps the comparison from passing on too little:
            // Player.json was put there above, but DadStorage.json has to come from the run.
            Assert.Equal(["DadStorage.json", "Player.json"], Records(dirs[0]));
            foreach (var dir in dirs[1..])
            {
                Assert.Equal(Records(dirs[0]), Records(dir));
                foreach (var name in Records(dir))
                    Assert.True(File.ReadAllBytes(Path.Combine(dirs[0], name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(dir, name))),
                        $"{name} differs between two runs of the same script and seed");
            }
        }
        finally
        {
            foreach (var dir in dirs) Directory.Delete(dir, true);
        }
    }
}

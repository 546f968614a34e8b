namespace Jibworks.Tests.Harness;

/// <summary>Files kept in the repository for tests (replay scripts, stage routes), found from the test binary.</summary>
internal static class RepositoryFiles
{
    public static string Root
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(System.IO.Path.Combine(dir.FullName, "Jibworks.sln"))) dir = dir.Parent;
            return dir?.FullName ?? throw new DirectoryNotFoundException($"No Jibworks.sln above {AppContext.BaseDirectory}");
        }
    }

    public static string Path(params string[] parts) => System.IO.Path.Combine([Root, .. parts]);
}

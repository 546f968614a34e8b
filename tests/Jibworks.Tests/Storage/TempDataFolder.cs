namespace Jibworks.Tests.Storage;

/// <summary>A fresh data folder under the system temp folder, removed when the test ends.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "jibworks-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Data = Path.Combine(Root, "data");
    }

    /// <summary>Parent of <see cref="Data"/>: where an escaping key would land.</summary>
    public string Root { get; }

    public string Data { get; }

    public string File(string name) => Path.Combine(Data, name);

    /// <summary>Every file under <see cref="Root"/>, as paths relative to it, sorted.</summary>
    public string[] AllFiles() =>
        Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

using Jibworks.Engine.Storage;

namespace Jibworks.Tests.Harness;

/// <summary>
/// A fresh folder for one test under the system temp folder, removed with everything in it at the end, with a data
/// folder inside it for the game's records.
/// </summary>
public sealed class TempFolder : IDisposable
{
    private PreferenceStore? _store;

    /// <param name="createData">False leaves the data folder for the preference store to make (or a test to block).</param>
    public TempFolder(string purpose = "test", bool createData = true)
    {
        Root = Directory.CreateTempSubdirectory($"jibworks-{purpose}-").FullName;
        if (createData) Directory.CreateDirectory(Data);
    }

    public string Root { get; }

    /// <summary>Where the game's records go (<c>--data-dir</c>): a folder inside <see cref="Root"/>, so a key that
    /// escaped it would be seen.</summary>
    public string Data => Path.Combine(Root, "data");

    public string File(string name) => Path.Combine(Data, name);

    /// <summary>A preference store on <see cref="Data"/>, made on first use.</summary>
    public PreferenceStore Store => _store ??= new PreferenceStore(Data);

    /// <summary>The copies of <paramref name="key"/>'s record the store set aside.</summary>
    public string[] KeptAside(string key) =>
        Directory.Exists(Data) ? Directory.GetFiles(Data, key + ".json.corrupt-*") : [];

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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder the test made read-only or a file still open: the system cleans its temp folder.
        }
    }
}

/*
 * Gives a test its own PreferenceStore over a GUID-named folder under the system temp path, so
 * tests running side by side do not share files.
 */
using Jibworks.Engine.Storage;

namespace Jibworks.Tests.Persistence;

/// <summary>A preference store in a fresh temporary folder, removed afterwards.</summary>
internal sealed class TempStore : IDisposable
{
    public TempStore()
    {
        Folder = Path.Combine(Path.GetTempPath(), "jibworks-test-" + Guid.NewGuid().ToString("N"));
        Store = new PreferenceStore(Folder);
    }

    public string Folder { get; }

    public PreferenceStore Store { get; }

    public string[] KeptAside(string key) => Directory.Exists(Folder)
        ? Directory.GetFiles(Folder, key + ".json.corrupt-*")
        : Array.Empty<string>();

    public void Dispose()
    {
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so that case is swallowed too.
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}

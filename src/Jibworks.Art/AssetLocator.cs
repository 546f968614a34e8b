namespace Jibworks.Art;

/// <summary>
/// Finds the repository's assets folder by walking up from the running binary, so the game, the tools and the
/// tests all read the same files without copying them into every output folder.
/// </summary>
public static class AssetLocator
{
    public static string AssetsFolder(string? startFrom = null)
    {
        var dir = new DirectoryInfo(startFrom ?? AppContext.BaseDirectory);
        for (; dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "sprites")))
                return candidate;
        }
        throw new DirectoryNotFoundException($"No assets/sprites folder above {startFrom ?? AppContext.BaseDirectory}.");
    }

    public static string SpritesFolder(string? startFrom = null) => Path.Combine(AssetsFolder(startFrom), "sprites");

    public static string FontsFolder(string? startFrom = null) => Path.Combine(AssetsFolder(startFrom), "fonts");
}

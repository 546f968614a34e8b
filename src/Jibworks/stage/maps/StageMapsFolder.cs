namespace Jibworks.Stage.Maps;

/// <summary>
/// Where the game finds its stage maps: the assets folder it was given when that holds them, else the nearest
/// <c>assets/stages</c> above the running binary (the repository's, for a build run from its own folder).
/// </summary>
public static class StageMapsFolder
{
    public static string? Find(string? assetsFolder)
    {
        if (assetsFolder != null && Directory.Exists(Path.Combine(assetsFolder, StageMapStore.FolderName)))
            return Path.Combine(assetsFolder, StageMapStore.FolderName);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", StageMapStore.FolderName);
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}

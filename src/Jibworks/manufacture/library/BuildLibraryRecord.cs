using Jibworks.Storage;

namespace Jibworks.Manufacture.Library;

/// <summary>The build library as it is stored under its own key: named builds, in the order the player kept them.</summary>
[Serializable]
public sealed class BuildLibraryRecord
{
    public BuildLibrarySlot[] Slots = Array.Empty<BuildLibrarySlot>();
}

/// <summary>One kept build and the name the player gave it.</summary>
[Serializable]
public sealed class BuildLibrarySlot
{
    public string Name = "";
    public DadSaveData Build = new();
}

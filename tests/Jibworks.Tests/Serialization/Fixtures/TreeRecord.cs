namespace Jibworks.Tests.Serialization.Fixtures;

/// <summary>A record that holds more of itself through a list, which is allowed (unlike holding itself directly).</summary>
public sealed class TreeRecord
{
    public string Name = "";
    public List<TreeRecord> Children = new();
}

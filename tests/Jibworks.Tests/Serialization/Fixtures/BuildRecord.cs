using Jibworks.Engine.Mathematics;

namespace Jibworks.Tests.Serialization.Fixtures;

/// <summary>Shaped like the saved build: arrays of records, arrays of values.</summary>
public sealed class BuildRecord
{
    public ItemRecord[] Items = Array.Empty<ItemRecord>();
    public List<Vector2Int> Corners = new();
    public string[] PointItems = Array.Empty<string>();
}

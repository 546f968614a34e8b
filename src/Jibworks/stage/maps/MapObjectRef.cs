namespace Jibworks.Stage.Maps;

/// <summary>Which object of the map a piece of stage data came from, for messages that point the designer to it.</summary>
public readonly record struct MapObjectRef(int Id, string Name, string Kind)
{
    public override string ToString() => Name.Length > 0 ? $"object {Id} \"{Name}\" ({Kind})" : $"object {Id} ({Kind})";
}

using System.Numerics;
using System.Text.Json;

namespace Jibworks.Stage.Maps;

/// <summary>The shapes an object of a Tiled object layer can have.</summary>
public enum TiledShape { Rectangle, Point, Polygon, Polyline, Ellipse, Text, Tile }

/// <summary>A custom property as Tiled wrote it: its declared type (and custom enum type, if any) and its value.</summary>
public sealed record TiledProperty(string Name, string Type, string? PropertyType, JsonElement Value);

/// <summary>
/// One object of a Tiled map, still in the map's pixels (y down). <see cref="Points"/> are the outline of a polygon
/// or polyline relative to <see cref="X"/>, <see cref="Y"/>, before the object's rotation.
/// </summary>
public sealed record TiledObject(int Id, string Name, string Kind, TiledShape Shape, double X, double Y, double Width, double Height,
    double Rotation, Vector2[] Points, IReadOnlyDictionary<string, TiledProperty> Properties, string Layer)
{
    public MapObjectRef Ref => new(Id, Name, Kind.Length > 0 ? Kind : "no type");
}

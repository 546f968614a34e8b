/*
 * Builds Tiled-style map JSON in memory, so that a test can change one detail of a sound map and
 * hand the result to the reader. Valid puts the document together from Layer, Point, Rect and
 * Polygon, which share Base for the common keys. Obj, Objects, SetProp and RemoveProp then find
 * nodes in that tree and edit them in place, and Bytes writes it out as UTF-8. Edits must come
 * before Bytes, whose result no longer follows the tree.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Jibworks.Tests.Stage;

/// <summary>
/// A small, valid stage map as Tiled writes it, to be broken one way at a time: 40 x 20 tiles of 32 pixels, one
/// ground piece along the bottom (object 1), the start (2), a platform (3) and its door (4), the final cargo (5), a
/// checkpoint (6), a cargo area (7) and a sign (8).
/// </summary>
internal static class MapFixture
{
    /// <summary>
    /// Point and Rect multiply by this, so their callers count in tiles, while Polygon takes pixels
    /// and its callers multiply themselves.
    /// </summary>
    public const int Tile = 32;

    /// <summary>
    /// Each call builds a new tree, so a test may spoil its map without touching another's.
    /// "Things" sits inside the group "Play", which makes the lookups below go through nested
    /// layers. The ground starts at row 15 and is 5 tiles deep, so it ends at the map's lower edge,
    /// row 20.
    /// </summary>
    public static JsonObject Valid() => new()
    {
        ["type"] = "map",
        ["version"] = "1.10",
        ["tiledversion"] = "1.10.2",
        ["orientation"] = "orthogonal",
        ["renderorder"] = "right-down",
        ["infinite"] = false,
        ["width"] = 40,
        ["height"] = 20,
        ["tilewidth"] = Tile,
        ["tileheight"] = Tile,
        ["nextlayerid"] = 3,
        ["nextobjectid"] = 9,
        ["properties"] = new JsonArray(
            Prop("stage", "string", "EasyLoading"),
            Prop("mood", "string", "Meadow"),
            Prop("id", "string", "2f6c1d4e-8a0b-4c55-9d1e-3b7a90c2e611")),
        ["layers"] = new JsonArray(
            Layer("Terrain",
                Polygon(1, "Ground", 0, 15 * Tile, (0, 0), (40 * Tile, 0), (40 * Tile, 5 * Tile), (0, 5 * Tile))),
            new JsonObject
            {
                ["type"] = "group",
                ["name"] = "Play",
                ["layers"] = new JsonArray(Layer("Things",
                    Point(2, "Start", 3, 13),
                    Rect(3, "Platform", 30, 12, 6, 3, Prop("money", "float", 100)),
                    Rect(4, "Door", 20, 9, 1, 6, Prop("platform", "object", 3)),
                    Point(5, "FinalCargo", 34, 14),
                    Point(6, "Checkpoint", 24, 13, Prop("number", "int", 1)),
                    Rect(7, "CargoArea", 6, 10, 4, 2, Prop("batch", "string", "Box1, Box2 x3 size 0.8-1.2; Barrel1")),
                    Point(8, "Sign", 10, 13, Prop("text", "string", "Drive on!")))),
            }),
    };

    public static byte[] Bytes(JsonNode map) => Encoding.UTF8.GetBytes(map.ToJsonString());

    /// <summary>The object of that id, wherever its layer sits.</summary>
    public static JsonObject Obj(JsonObject map, int id) => AllObjects(map["layers"]!.AsArray()).First(o => (int)o["id"]! == id);

    /// <summary>
    /// Returns the live array, so adding to it or removing from it changes the map. A layer name
    /// that is not found ends in a NullReferenceException.
    /// </summary>
    public static JsonArray Objects(JsonObject map, string layer) => FindLayer(map["layers"]!.AsArray(), layer)!["objects"]!.AsArray();

    /// <summary>
    /// Drops whatever has this name before appending, so the property ends up in the list once and
    /// last. A test that wants a property given twice must add to the array itself.
    /// </summary>
    public static void SetProp(JsonObject owner, string name, string type, JsonNode? value)
    {
        var props = owner["properties"] as JsonArray;
        // Base writes no "properties" key for an object without any, so the list is made on first
        // use.
        if (props == null) owner["properties"] = props = new JsonArray();
        // ToList takes a copy to walk over, because removing from the array while enumerating it
        // would throw.
        foreach (var p in props.ToList())
            if ((string)p!["name"]! == name) props.Remove(p);
        props.Add(Prop(name, type, value));
    }

    /// <summary>
    /// Needs an existing "properties" list. A name that is not in it changes nothing, and the list
    /// stays even when it becomes empty.
    /// </summary>
    public static void RemoveProp(JsonObject owner, string name)
    {
        var props = owner["properties"]!.AsArray();
        foreach (var p in props.ToList())
            if ((string)p!["name"]! == name) props.Remove(p);
    }

    public static JsonObject Prop(string name, string type, JsonNode? value) => new() { ["name"] = name, ["type"] = type, ["value"] = value };

    /// <summary>
    /// A JsonNode can have only one parent, so each object passed in must be new and not yet part
    /// of another layer.
    /// </summary>
    public static JsonObject Layer(string name, params JsonObject[] objects) => new()
    {
        ["type"] = "objectgroup",
        ["name"] = name,
        ["draworder"] = "topdown",
        ["visible"] = true,
        ["opacity"] = 1,
        ["x"] = 0,
        ["y"] = 0,
        ["objects"] = new JsonArray(objects),
    };

    /// <summary>A point at tile coordinates (x, y) counted from the map's top-left, as Tiled places it.</summary>
    public static JsonObject Point(int id, string type, double x, double y, params JsonObject[] props) =>
        Base(id, type, x * Tile, y * Tile, 0, 0, props).Also(o => o["point"] = true);

    /// <summary>
    /// The corner (x, y) is the top-left one. The platform at (30, 12) of 6 x 3 tiles is written as
    /// x 960, y 384, width 192 and height 96.
    /// </summary>
    public static JsonObject Rect(int id, string type, double x, double y, double w, double h, params JsonObject[] props) =>
        Base(id, type, x * Tile, y * Tile, w * Tile, h * Tile, props);

    /// <summary>A polygon at pixel (x, y) with points in pixels relative to it.</summary>
    public static JsonObject Polygon(int id, string type, double x, double y, params (double X, double Y)[] points)
    {
        // Width and height stay 0, as the shape is held by the "polygon" points alone.
        var o = Base(id, type, x, y, 0, 0, Array.Empty<JsonObject>());
        var list = new JsonArray();
        foreach (var (px, py) in points) list.Add(new JsonObject { ["x"] = px, ["y"] = py });
        o["polygon"] = list;
        return o;
    }

    private static JsonObject Base(int id, string type, double x, double y, double w, double h, JsonObject[] props)
    {
        var o = new JsonObject
        {
            ["id"] = id,
            ["name"] = "",
            ["type"] = type,
            ["x"] = x,
            ["y"] = y,
            ["width"] = w,
            ["height"] = h,
            ["rotation"] = 0,
            ["visible"] = true,
        };
        if (props.Length > 0) o["properties"] = new JsonArray(props);
        return o;
    }

    /// <summary>
    /// Returns the object it was given, so one more key can be set in the middle of an expression.
    /// </summary>
    public static JsonObject Also(this JsonObject o, Action<JsonObject> change)
    {
        change(o);
        return o;
    }

    /// <summary>
    /// Walks groups depth first in document order and yields lazily. Obj stops at the first match,
    /// so with a repeated id it gives the earlier object.
    /// </summary>
    private static IEnumerable<JsonObject> AllObjects(JsonArray layers)
    {
        foreach (var layer in layers)
        {
            if (layer!["layers"] is JsonArray inner)
                foreach (var o in AllObjects(inner)) yield return o;
            if (layer["objects"] is JsonArray objects)
                foreach (var o in objects) yield return o!.AsObject();
        }
    }

    private static JsonObject? FindLayer(JsonArray layers, string name)
    {
        foreach (var layer in layers)
        {
            // A group has no "objects", so one that bears the wanted name is passed over and its
            // inner layers are searched instead.
            if ((string?)layer!["name"] == name && layer["objects"] != null) return layer.AsObject();
            if (layer["layers"] is JsonArray inner && FindLayer(inner, name) is { } found) return found;
        }
        return null;
    }
}

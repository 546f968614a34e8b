/*
 * Turns the bytes of a map into checked, plain data. Load reads the file and hands it to Parse,
 * which opens the JSON, lets Read fill a new instance and returns it only once Read has finished.
 * Read checks the header first, then ReadLayers walks the layer tree and gathers the objects of
 * nested layers into one flat list, in file order. One set of ids is passed through that whole
 * walk. Refusals are built by Fail, which adds the file name to the place and the reason.
 */
using System.Numerics;
using System.Text.Json;

namespace Jibworks.Stage.Maps;

/// <summary>
/// The parts of a Tiled JSON map (.tmj) a stage is made of: the grid size, the map's custom properties and every
/// object of its object layers (group layers are walked into). Anything else a map can hold — tile layers, image
/// layers, infinite or non-orthogonal maps, tile objects, object templates — is refused, so a designer never
/// draws something that silently does not reach the game.
/// </summary>
public sealed class TiledMapFile
{
    /// <summary>A stage map is a few hundred kilobytes; anything far larger is not one.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>
    /// In pixels, checked by Coordinate for object positions and outline points. It lies below 2^24
    /// (16,777,216), so whole pixel values stay exact when ReadPoints casts them to float.
    /// </summary>
    private const double MaxCoordinate = 10_000_000;

    private TiledMapFile(string file) => File = file;

    /// <summary>
    /// Inside this class the name hides System.IO.File, which is why Load spells that one out in
    /// full.
    /// </summary>
    public string File { get; }

    /// <summary>Map width and height in tiles, and the size of one tile in pixels.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int TileWidth { get; private set; }
    public int TileHeight { get; private set; }

    /// <summary>
    /// Empty until Read replaces it; after that the keys are case-sensitive.
    /// </summary>
    public IReadOnlyDictionary<string, TiledProperty> Properties { get; private set; } = new Dictionary<string, TiledProperty>();

    /// <summary>
    /// Ids are unique across the whole list, whatever layer an object came from; its Layer holds
    /// the path of that layer.
    /// </summary>
    public IReadOnlyList<TiledObject> Objects { get; private set; } = Array.Empty<TiledObject>();

    public static TiledMapFile Load(string path)
    {
        string name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            // The length is checked before the read, so an oversized file is refused without being
            // brought into memory. Exactly 16,777,216 bytes still passes.
            var info = new FileInfo(path);
            if (!info.Exists) throw new StageMapException(name, "map", "the file does not exist");
            if (info.Length > MaxBytes) throw new StageMapException(name, "map", $"the file is {info.Length} bytes, more than a stage map can be ({MaxBytes})");
            bytes = System.IO.File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StageMapException(name, "map", $"the file cannot be read ({e.Message})", e);
        }
        return Parse(name, bytes);
    }

    /// <summary>
    /// Takes bytes that are already in memory; the file argument is used only as the name shown in
    /// errors.
    /// </summary>
    public static TiledMapFile Parse(string file, ReadOnlySpan<byte> json)
    {
        JsonDocument doc;
        try
        {
            // The document keeps using the memory it was given, so it gets its own copy of the
            // span. A group takes two levels of nesting, its object and its "layers" array, so the
            // depth limit also stops ReadLayers' recursion at around thirty groups.
            doc = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 64 });
        }
        catch (JsonException e)
        {
            throw new StageMapException(file, "map", $"not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}): {FirstSentence(e.Message)}", e);
        }
        // The document is disposed on leaving this block, so nothing kept in the map may still
        // point into it; ReadProperties clones its values for that reason.
        using (doc)
        {
            var map = new TiledMapFile(file);
            map.Read(doc.RootElement);
            return map;
        }
    }

    private void Read(JsonElement root)
    {
        const string where = "map";
        if (root.ValueKind != JsonValueKind.Object) throw Fail(where, "the file is not a Tiled map (no JSON object at the top)");
        // A missing type or orientation is taken as the supported one; only a different value is
        // refused.
        string type = OptionalString(root, "type", where) ?? "map";
        if (type != "map") throw Fail(where, $"the file is a Tiled \"{type}\", not a map");
        string orientation = OptionalString(root, "orientation", where) ?? "orthogonal";
        if (orientation != "orthogonal") throw Fail(where, $"the map is {orientation}; stage maps are orthogonal");
        // Only a literal true is refused; a missing or false flag means a fixed size.
        if (root.TryGetProperty("infinite", out var infinite) && infinite.ValueKind == JsonValueKind.True)
            throw Fail(where, "the map is infinite; give it a fixed size (Map > Map Properties > Infinite off)");
        Width = PositiveInt(root, "width", where);
        Height = PositiveInt(root, "height", where);
        TileWidth = PositiveInt(root, "tilewidth", where);
        TileHeight = PositiveInt(root, "tileheight", where);
        Properties = ReadProperties(root, where);

        var objects = new List<TiledObject>();
        // Shared by all layers, because an id must be unique in the map and not just in its layer.
        var ids = new HashSet<int>();
        if (!root.TryGetProperty("layers", out var layers) || layers.ValueKind != JsonValueKind.Array)
            throw Fail(where, "the map has no \"layers\" list");
        ReadLayers(layers, objects, ids, "");
        Objects = objects;
    }

    private void ReadLayers(JsonElement layers, List<TiledObject> into, HashSet<int> ids, string parent)
    {
        foreach (var layer in layers.EnumerateArray())
        {
            if (layer.ValueKind != JsonValueKind.Object) throw Fail("map", "a layer is not a JSON object");
            string name = OptionalString(layer, "name", "map") ?? "";
            // The path names nested layers in errors and in TiledObject.Layer: layer "Doors" in
            // group "Level" becomes "Level/Doors".
            string path = parent.Length > 0 ? parent + "/" + name : name;
            string where = $"layer \"{path}\"";
            string type = OptionalString(layer, "type", where) ?? "";
            // An empty list is let through, as it carries nothing that would be lost.
            if (layer.TryGetProperty("properties", out var lp) && lp.ValueKind == JsonValueKind.Array && lp.GetArrayLength() > 0)
                throw Fail(where, "layers have no properties in a stage map; put them on the objects");
            // Offsets are not added to object positions, so a shifted layer would put its objects
            // in the wrong place. Groups are checked too, before their inner layers are read.
            double ox = OptionalNumber(layer, "offsetx", where) ?? 0, oy = OptionalNumber(layer, "offsety", where) ?? 0;
            if (ox != 0 || oy != 0) throw Fail(where, "the layer is offset; stage layers must sit at (0, 0) so objects are where they look");
            switch (type)
            {
                case "group":
                    if (!layer.TryGetProperty("layers", out var inner) || inner.ValueKind != JsonValueKind.Array)
                        throw Fail(where, "the group has no \"layers\" list");
                    // The same list and id set go down, which keeps file order and catches an id
                    // repeated between groups.
                    ReadLayers(inner, into, ids, path);
                    break;
                case "objectgroup":
                    if (!layer.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
                        throw Fail(where, "the object layer has no \"objects\" list");
                    foreach (var obj in objects.EnumerateArray()) into.Add(ReadObject(obj, path, ids));
                    break;
                case "tilelayer":
                    throw Fail(where, "tile layers are not read; draw the ground as polygons in an object layer");
                case "imagelayer":
                    throw Fail(where, "image layers are not read; backgrounds come from the stage's mood");
                default:
                    throw Fail(where, $"unknown layer type \"{type}\"");
            }
        }
    }

    /// <summary>
    /// Id, name and type are read first because later errors name the object by them; until then a
    /// message can only name the layer.
    /// </summary>
    private TiledObject ReadObject(JsonElement obj, string layer, HashSet<int> ids)
    {
        string inLayer = $"layer \"{layer}\"";
        if (obj.ValueKind != JsonValueKind.Object) throw Fail(inLayer, "an object is not a JSON object");
        if (!obj.TryGetProperty("id", out var idElement) || !idElement.TryGetInt32(out int id) || id <= 0)
            throw Fail(inLayer, "an object has no positive whole \"id\"");
        string name = OptionalString(obj, "name", inLayer) ?? "";
        string typeText = OptionalString(obj, "type", inLayer) ?? "";
        string classText = OptionalString(obj, "class", inLayer) ?? "";
        // Tiled 1.9 wrote the type as "class"; later versions went back to "type".
        if (typeText.Length > 0 && classText.Length > 0 && typeText != classText)
            throw Fail(new MapObjectRef(id, name, typeText).ToString(), $"the object has both type \"{typeText}\" and class \"{classText}\"");
        // An object with neither keeps an empty Kind; "no type" is only the wording for messages.
        string kind = typeText.Length > 0 ? typeText : classText;
        string where = new MapObjectRef(id, name, kind.Length > 0 ? kind : "no type").ToString();
        if (!ids.Add(id)) throw Fail(where, "another object has the same id");
        if (obj.TryGetProperty("template", out _)) throw Fail(where, "object templates are not read; detach the object from its template");
        if (obj.TryGetProperty("gid", out _)) throw Fail(where, "tile objects are not read; use a Decor point with a sprite name");

        // Tiled gives a plain rectangle no marker of its own, so it is what remains when none of
        // the keys below is found.
        var shape = TiledShape.Rectangle;
        var points = Array.Empty<Vector2>();
        // The first match wins, so the order matters: an object with both "text" and "polygon"
        // becomes Text and its points are not read.
        if (obj.TryGetProperty("text", out _)) shape = TiledShape.Text;
        else if (IsTrue(obj, "point")) shape = TiledShape.Point;
        else if (IsTrue(obj, "ellipse")) shape = TiledShape.Ellipse;
        else if (obj.TryGetProperty("polygon", out var polygon))
        {
            shape = TiledShape.Polygon;
            points = ReadPoints(polygon, where, "polygon");
        }
        else if (obj.TryGetProperty("polyline", out var polyline))
        {
            shape = TiledShape.Polyline;
            points = ReadPoints(polyline, where, "polyline");
        }

        // The position is required, while size and rotation default to 0.
        double x = Coordinate(obj, "x", where), y = Coordinate(obj, "y", where);
        double w = OptionalNumber(obj, "width", where) ?? 0, h = OptionalNumber(obj, "height", where) ?? 0;
        // Only rectangles need a size here; other shapes pass with zero width or height.
        if (shape == TiledShape.Rectangle && (w <= 0 || h <= 0))
            throw Fail(where, $"the rectangle is {w} x {h} pixels; give it a size or make it a point");
        double rotation = OptionalNumber(obj, "rotation", where) ?? 0;
        if (!double.IsFinite(rotation)) throw Fail(where, "the rotation is not a number");
        return new TiledObject(id, name, kind, shape, x, y, w, h, rotation, points, ReadProperties(obj, where), layer);
    }

    /// <summary>
    /// Points stay relative to the object, unrotated. No minimum count is checked, so an empty list
    /// gives an empty array.
    /// </summary>
    private Vector2[] ReadPoints(JsonElement list, string where, string what)
    {
        if (list.ValueKind != JsonValueKind.Array) throw Fail(where, $"the {what} is not a list of points");
        var points = new Vector2[list.GetArrayLength()];
        int i = 0;
        foreach (var p in list.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Object) throw Fail(where, $"point {i + 1} of the {what} is not an object with x and y");
            points[i++] = new Vector2((float)Coordinate(p, "x", where), (float)Coordinate(p, "y", where));
        }
        return points;
    }

    /// <summary>
    /// Serves both the map and its objects. An owner without properties gets an empty dictionary,
    /// so callers need no null check.
    /// </summary>
    private Dictionary<string, TiledProperty> ReadProperties(JsonElement owner, string where)
    {
        var result = new Dictionary<string, TiledProperty>(StringComparer.Ordinal);
        if (!owner.TryGetProperty("properties", out var list)) return result;
        if (list.ValueKind != JsonValueKind.Array) throw Fail(where, "\"properties\" is not a list (maps from before Tiled 1.2 are not read)");
        foreach (var p in list.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Object) throw Fail(where, "a property is not a JSON object");
            string name = OptionalString(p, "name", where) ?? "";
            if (name.Length == 0) throw Fail(where, "a property has no name");
            string type = OptionalString(p, "type", where) ?? "string";
            string? propertyType = OptionalString(p, "propertytype", where);
            if (!p.TryGetProperty("value", out var value)) throw Fail(where, $"property '{name}' has no value");
            // Clone frees the value from the document that Parse disposes; without it, reading the
            // value later would throw. Names compare ordinally, so "Speed" and "speed" are two
            // properties, while a repeat of either is refused.
            if (!result.TryAdd(name, new TiledProperty(name, type, propertyType, value.Clone())))
                throw Fail(where, $"property '{name}' is given twice");
        }
        return result;
    }

    /// <summary>
    /// A missing key, false or a value of another kind gives false and not an error.
    /// </summary>
    private static bool IsTrue(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    /// <summary>
    /// JSON null counts as absent; a value of another kind is an error.
    /// </summary>
    private string? OptionalString(JsonElement obj, string name, string where)
    {
        if (!obj.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String) throw Fail(where, $"\"{name}\" is not text");
        return v.GetString();
    }

    /// <summary>
    /// Unlike OptionalString, an explicit null is refused here; only a missing key gives null.
    /// </summary>
    private double? OptionalNumber(JsonElement obj, string name, string where)
    {
        if (!obj.TryGetProperty(name, out var v)) return null;
        if (v.ValueKind != JsonValueKind.Number) throw Fail(where, $"\"{name}\" is not a number");
        return v.GetDouble();
    }

    /// <summary>
    /// The finite test matters because a number such as 1e999 is valid JSON but reads as infinity.
    /// </summary>
    private double Coordinate(JsonElement obj, string name, string where)
    {
        double v = OptionalNumber(obj, name, where) ?? throw Fail(where, $"\"{name}\" is missing");
        if (!double.IsFinite(v) || Math.Abs(v) > MaxCoordinate) throw Fail(where, $"\"{name}\" is {v}, far outside any map");
        return v;
    }

    /// <summary>
    /// Fractions, zero, negatives and values beyond the int range are refused; 32 passes, 32.5 does
    /// not.
    /// </summary>
    private int PositiveInt(JsonElement obj, string name, string where)
    {
        if (!obj.TryGetProperty(name, out var v) || !v.TryGetInt32(out int n) || n <= 0)
            throw Fail(where, $"\"{name}\" must be a whole number above zero");
        return n;
    }

    /// <summary>
    /// Returns the exception and leaves the throw to the caller, so it can also stand in a "??
    /// throw" expression.
    /// </summary>
    private StageMapException Fail(string where, string reason) => new(File, where, reason);

    /// <summary>
    /// Cuts the position that the JSON library appends to its message, since Parse states it
    /// already. A message without ". " comes back whole.
    /// </summary>
    private static string FirstSentence(string message)
    {
        int dot = message.IndexOf(". ", StringComparison.Ordinal);
        return dot > 0 ? message[..dot] : message;
    }
}

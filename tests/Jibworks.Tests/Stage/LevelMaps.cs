using System.Text.Json.Nodes;
using Jibworks.Core.Types;
using static Jibworks.Tests.Stage.MapFixture;

namespace Jibworks.Tests.Stage;

/// <summary>
/// Small stage maps for level tests: a flat road of <see cref="Width"/> cells whose top is at world height
/// <see cref="Road"/>, the start at <see cref="StartX"/>, a platform and the final cargo at the far end, and the
/// objects a test places (at world x and height, through <see cref="At"/>).
/// </summary>
internal static class LevelMaps
{
    public const int Width = 80, Height = 24;
    public const float Road = 5, StartX = 6;

    public static JsonObject Flat(StageType stage, params JsonObject[] things)
    {
        var map = Valid();
        map["width"] = Width;
        map["height"] = Height;
        SetProp(map, "stage", "string", stage.ToString());
        SetProp(map, "id", "string", $"00000000-0000-4000-8000-{(int)stage:000000000000}");
        var objects = new List<JsonObject>
        {
            Polygon(1, "Ground", 0, (Height - Road) * Tile, (0, 0), (Width * Tile, 0), (Width * Tile, Road * Tile), (0, Road * Tile)),
            Point(2, "Start", StartX, Height - Road),
            Rect(3, "Platform", Width - 10, Height - Road - 3, 6, 3),
            Point(4, "FinalCargo", Width - 14, Height - Road - 1),
        };
        objects.AddRange(things);
        map["layers"] = new JsonArray(Layer("Things", objects.ToArray()));
        map["nextobjectid"] = objects.Max(o => (int)o["id"]!) + 1;
        return map;
    }

    /// <summary>Tiled's y (from the map's top) of a world height.</summary>
    public static double At(double worldY) => Height - worldY;

    /// <summary>A rectangle from its world lower-left corner, as Tiled places it from its upper-left.</summary>
    public static JsonObject Box(int id, string type, double x, double y, double w, double h, params JsonObject[] props) =>
        Rect(id, type, x, At(y + h), w, h, props);

    /// <summary>A polygon of world points.</summary>
    public static JsonObject Outline(int id, string type, params (double X, double Y)[] world) =>
        Polygon(id, type, 0, 0, world.Select(p => (p.X * Tile, At(p.Y) * Tile)).ToArray());

    public static JsonObject Thing(int id, string type, double x, double y, params JsonObject[] props) => Point(id, type, x, At(y), props);
}

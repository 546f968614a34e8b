using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Rendering.Meshes;
using Jibworks.Stage.Maps;
using Jibworks.Core.Config;

namespace Jibworks.Ground;

/// <summary>
/// Turns a ground piece of a stage map into scene objects: a static outline collider on the ground layer, the fill
/// cut into culled chunks that repeat the ground's picture and darken with depth, the ink outline, and the strip
/// along every walkable top.
/// </summary>
public static class GroundPieceBuilder
{
    public const string FillSortingLayer = "Ground";

    /// <summary>Friction of ground: wheels grip, cargo does not skate.</summary>
    public const float Friction = 0.9f;

    private static readonly TiledPolygonMesh.Layout FillLayout = new(TileSize: 4f, CellsPerTile: 2, CellsPerChunk: 8);

    /// <param name="order">Sorting order of this piece among the stage's ground; later pieces draw over earlier ones.</param>
    public static GroundView Build(Scene scene, GroundDef def, Transform? parent, int order = 0, SpriteRegistry? sprites = null)
    {
        sprites ??= SpriteRegistry.Shared;
        var look = GroundLook.For(def.GroundType, def.Edge);
        var root = scene.Create($"Ground {def.Source.Id}", parent);
        root.Layer = GameLayers.Ground;

        var collider = root.AddComponent<EdgeCollider2D>();
        collider.Points = def.Outline;
        collider.Loop = true;
        collider.Friction = Friction;

        var view = root.AddComponent<GroundView>();
        view.GroundType = def.GroundType;
        view.SurfaceType = def.Surface;
        view.Collider = collider;
        view.Outline = def.Outline;
        // Building floors the crane drives in front of: it passes them, cargo rests on them.
        if (def.PassThrough) view.SetIsTrigger(true);

        int baseOrder = order * 4;
        var fillSprite = sprites.Has(look.FillSprite) ? sprites.Get(look.FillSprite) : null;
        var shading = new GroundShading(def.Outline, look);
        var layout = FillLayout with { TileSize = look.TileSize };
        int chunk = 0;
        foreach (var mesh in TiledPolygonMesh.Build(def.Outline, layout, shading.ColorAt))
        {
            var fill = scene.Create($"Fill {chunk++}", root.Transform).AddComponent<MeshRenderer>();
            fill.Mesh = mesh;
            fill.Texture = fillSprite;
            fill.SortingLayerName = FillSortingLayer;
            fill.SortingOrder = baseOrder;
            view.AddPicture(fill);
        }

        var outline = scene.Create("Outline", root.Transform).AddComponent<LineRenderer>();
        outline.UseWorldSpace = false;
        outline.Loop = true;
        outline.SetPositions(def.Outline);
        outline.StartWidth = outline.EndWidth = GroundLook.OutlineWidth;
        outline.SortingLayerName = FillSortingLayer;
        outline.SortingOrder = baseOrder + 1;
        view.AddPicture(outline, GroundLook.Ink);

        var edgeSprite = sprites.Has(look.EdgeSprite) ? sprites.Get(look.EdgeSprite) : null;
        int strip = 0;
        foreach (var run in GroundSurface.TopRuns(def.Outline))
        {
            var line = scene.Create($"Edge {strip++}", root.Transform).AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.SetPositions(EdgeLine(run, look));
            line.StartWidth = line.EndWidth = look.EdgeWidth;
            line.Texture = edgeSprite;
            line.TextureMode = LineTextureMode.Tile;
            line.SortingLayerName = FillSortingLayer;
            line.SortingOrder = baseOrder + 2;
            view.AddPicture(line, Color.White);
        }
        return view;
    }

    /// <summary>
    /// The centre line of a surface strip: the run pushed into the ground so the strip's own surface line lies on
    /// the outline, and reaching a little past both ends so its cut ends do not show a gap at the corners.
    /// </summary>
    internal static Vector2[] EdgeLine(Vector2[] run, GroundLook look)
    {
        var normals = GroundSurface.UpNormals(run);
        float inward = look.EdgeWidth * (0.5f - GroundLook.EdgeSurfaceFromTop);
        var line = new Vector2[run.Length];
        for (int i = 0; i < run.Length; i++) line[i] = run[i] - normals[i] * inward;
        const float overhang = 0.06f;
        line[0] -= Vector2.Normalize(run[1] - run[0]) * overhang;
        line[^1] += Vector2.Normalize(run[^1] - run[^2]) * overhang;
        return line;
    }
}

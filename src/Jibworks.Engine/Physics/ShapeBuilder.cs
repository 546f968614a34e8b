using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Engine.Physics;

/// <summary>Turns outlines into shapes Aether accepts: counter-clockwise, convex, at most its vertex limit.</summary>
internal static class ShapeBuilder
{
    /// <summary>Below this size a shape degenerates (a collider scaled to nothing): it is left out.</summary>
    public const float MinExtent = 1e-4f;

    private const float MinArea = 1e-7f;

    /// <summary>Add one convex polygon; false when it has no area.</summary>
    public static bool AddPolygon(Vertices convex, float density, List<Shape> into)
    {
        if (!convex.IsCounterClockWise()) convex.Reverse();
        if (!(convex.GetArea() > MinArea)) return false;
        into.Add(new PolygonShape(convex, density));
        return true;
    }

    /// <summary>Add an arbitrary simple outline, split into convex pieces when it needs to be.</summary>
    public static void AddOutline(Vertices outline, float density, List<Shape> into)
    {
        if (!outline.IsCounterClockWise()) outline.Reverse();
        if (!(outline.GetArea() > MinArea)) return;
        if (outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && outline.IsConvex())
        {
            into.Add(new PolygonShape(outline, density));
            return;
        }
        List<Vertices> pieces;
        try
        {
            pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception e)
        {
            Log.Warning($"Polygon outline of {outline.Count} points could not be split: {e.Message}");
            return;
        }
        foreach (var piece in pieces)
        {
            if (piece.Count < 3) continue;
            if (piece.Count > nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
            {
                // Bayazit keeps convex runs whole; a run longer than the limit is cut again as triangles.
                foreach (var tri in Triangulate.ConvexPartition(piece, TriangulationAlgorithm.Earclip, true, 0.001f, false))
                    AddPolygon(tri, density, into);
                continue;
            }
            AddPolygon(piece, density, into);
        }
    }
}

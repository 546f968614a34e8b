namespace Jibworks.Engine.Rendering.Meshes;

/// <summary>
/// Draws a <see cref="Mesh2D"/> at its object's transform, textured by a sprite (or plain white) and tinted by
/// <see cref="Color"/>. Culled by the mesh's box like any other renderer.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh2D? Mesh { get; set; }

    /// <summary>The picture the vertices' texture coordinates read; null draws the vertex colours alone.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>Multiplies every vertex colour (selection blinks, fades).</summary>
    public Color Color { get; set; } = Color.White;

    public override bool TryGetWorldBounds(out System.Numerics.Vector2 min, out System.Numerics.Vector2 max)
    {
        if (Mesh == null || Mesh.TriangleCount == 0)
        {
            min = max = default;
            return false;
        }
        BoundsOfRect(Transform.LocalToWorld, Mesh.BoundsMin, Mesh.BoundsMax, out min, out max);
        return true;
    }

    public override void Draw(IDrawSink sink)
    {
        if (Mesh == null || Mesh.TriangleCount == 0) return;
        sink.DrawMesh(Mesh.Vertices, Mesh.Indices, Texture, Transform.LocalToWorld, Color);
    }
}

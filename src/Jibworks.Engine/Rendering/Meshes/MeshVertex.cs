using System.Numerics;

namespace Jibworks.Engine.Rendering.Meshes;

/// <summary>
/// One corner of a mesh triangle: its place in the mesh's local space, where it reads the texture (0..1 across the
/// sprite's picture, (0, 0) at its bottom-left corner) and its colour, which multiplies the texture.
/// </summary>
public readonly record struct MeshVertex(Vector2 Position, Vector2 Uv, Color Color);

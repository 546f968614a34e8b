namespace Jibworks.Engine.Particles;

/// <summary>Where in the system's local space new particles appear.</summary>
public enum ParticleShapeKind
{
    /// <summary>At the origin.</summary>
    Point,

    /// <summary>Anywhere inside a disc of the shape's radius, evenly spread over its area.</summary>
    Circle,

    /// <summary>On the rim of that disc.</summary>
    CircleEdge,

    /// <summary>Anywhere inside a box of the shape's size, centred on the origin.</summary>
    Box,

    /// <summary>On a line of the shape's length along local x, centred on the origin.</summary>
    Edge,
}

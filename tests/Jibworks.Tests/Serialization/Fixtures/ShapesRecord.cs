/*
 * Float vectors and a colour with defaults other than zero, so that a component lost in reading
 * shows up.
 */
using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Tests.Serialization.Fixtures;

public sealed class ShapesRecord
{
    public Vector2 Offset;
    public Vector3 Scale = Vector3.One;
    public Color Tint = Color.White;
}

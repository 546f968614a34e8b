using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Spring;

/// <summary>The eye at one end of a spring, drawn at the coil's width.</summary>
public sealed partial class SpringLoopView : Behaviour
{
    private SpriteRenderer? _sr;

    public SpriteRenderer Sr => _sr ??= SceneObject.GetComponent<SpriteRenderer>()!;

    public void Construct(Settings settings)
    {
        if (settings.Parent != null) Transform.SetParent(settings.Parent, false);
        Transform.LocalScale = new Vector3(settings.Size, settings.Size, 1f);
    }

    public void SetColor(Color color) => Sr.Color = color;

    /// <summary>Put the eye at <paramref name="position"/> with its neck pointing back along <paramref name="up"/>'s opposite.</summary>
    public void Place(Vector3 position, Vector3 up)
    {
        Transform.Position = position;
        if (up.LengthSquared() > 0) Transform.Rotation = MathF.Atan2(up.Y, up.X) * 180f / MathF.PI - 90f;
    }
}

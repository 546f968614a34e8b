using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;

namespace Jibworks.Background;

/// <summary>
/// Scrolls the picture of a background layer against its position in the world: the layer hangs on the camera, so
/// its position is the camera's, and its picture moves by that divided by <see cref="Paralax"/> — a larger divisor,
/// a farther layer. A constant drift (clouds) adds up over time. Offsets are in the layer's local units; the
/// layer's renderer reads them when it draws, so the picture always matches the camera of that frame.
/// </summary>
public sealed class ParalaxView : Behaviour
{
    private Vector2 _offset;

    public float Paralax { get; set; } = 2f;

    /// <summary>Drift of the picture, local units per second.</summary>
    public Vector2 ConstSpeed { get; set; }

    /// <summary>The drift so far.</summary>
    public Vector2 ConstOffset { get; set; }

    public bool InverseY { get; set; }

    public bool FreezeX { get; set; }

    public bool FreezeY { get; set; }

    protected override void Update()
    {
        if (ConstSpeed != Vector2.Zero) ConstOffset += ConstSpeed * Time.DeltaTime;
    }

    /// <summary>
    /// The picture's offset for the layer's current place: (world position + drift) ÷ scale ÷ divisor per axis,
    /// the vertical one turned round when <see cref="InverseY"/>; a frozen axis keeps its last offset.
    /// </summary>
    public Vector2 TextureOffset()
    {
        var world = Transform.Position;
        var scale = Transform.LossyScale;
        float p = Paralax == 0 ? 1f : Paralax;
        if (!FreezeX) _offset.X = (world.X + ConstOffset.X) / NonZero(scale.X) / p;
        if (!FreezeY)
        {
            float y = (world.Y + ConstOffset.Y) / NonZero(scale.Y) / p;
            _offset.Y = InverseY ? -y : y;
        }
        return _offset;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}

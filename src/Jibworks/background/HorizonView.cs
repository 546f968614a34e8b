using System.Numerics;
using Jibworks.Engine.Core;

namespace Jibworks.Background;

/// <summary>
/// Keeps a background's land layers on the horizon as the camera climbs or digs: the group sinks a little as the
/// camera rises above the stage's horizon and lifts as it goes below, by the height difference divided by
/// <see cref="Divisor"/> and never more than <see cref="Range"/> (in the background's own units), so skylines
/// never wrap or leave their band of the screen.
/// </summary>
public sealed class HorizonView : Behaviour
{
    /// <summary>World height where the land layers sit as authored (the stage's start).</summary>
    public float HorizonY { get; set; }

    public float Divisor { get; set; } = 6f;

    public float Range { get; set; } = 2.5f;

    /// <summary>The group of layers moved; its parent is the background root that hangs on the camera.</summary>
    public Transform? Land { get; set; }

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        if (Land?.Parent == null) return;
        var root = Land.Parent;
        float scale = MathF.Abs(root.LossyScale.Y) < 1e-6f ? 1f : root.LossyScale.Y;
        float rise = (root.Position.Y - HorizonY) / Divisor / scale;
        Land.LocalPosition = new Vector3(0, Math.Clamp(-rise, -Range, Range), 0);
    }
}

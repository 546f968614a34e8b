using System.Numerics;
using Jibworks.Engine.Physics;

namespace Jibworks.Rope;

/// <summary>
/// Where a rope's first bone turns on the body it hangs from: on the left of the rim of a drum or sheave (a body
/// with a circle), otherwise at the anchor the rope asks for. The bone is laid there and the sketch of a rope
/// being laid starts there, so neither the built rope nor its sketch jumps onto the drum.
/// </summary>
public static class RopeAttachment
{
    /// <summary>The anchor in the body's own space, as the first bone's hinge takes it.</summary>
    public static Vector2 ConnectedAnchor(Rigidbody2D attachTo, Vector2 anchorWithoutCircle)
    {
        var circle = attachTo.SceneObject.GetComponent<CircleCollider2D>();
        return circle != null ? new Vector2(-circle.Radius, 0) : anchorWithoutCircle;
    }

    /// <summary>The same point in the world, where the body stands now.</summary>
    public static Vector2 WorldPoint(Rigidbody2D attachTo, Vector2 anchorWithoutCircle) =>
        attachTo.SceneObject.Transform.TransformPoint(ConnectedAnchor(attachTo, anchorWithoutCircle));
}

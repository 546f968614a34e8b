using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Rope;

/// <summary>
/// The rope catch of a garage part. Parts whose templates carry a <see cref="RopeCatchRigidbodyView"/> use it;
/// winches and pulleys whose templates do not yet get one here, on their drawn drum or sheave: a kinematic body
/// that rides with the part, with a circle the rope rests on.
/// </summary>
public static class RopeCatchFallback
{
    public static RopeCatchRigidbodyView? Ensure(DadItemController item)
    {
        var root = item.View.SceneObject;
        var authored = root.GetComponentInChildren<RopeCatchRigidbodyView>(includeInactive: true);
        if (authored != null) return authored;

        var (child, radius) = item.CranePartType switch
        {
            CranePartType.LightLiftingEngine => ("Drum", 0.30f),
            CranePartType.LiftingEngine => ("Drum", 0.34f),
            CranePartType.HeavyLiftingEngine => ("Drum", 0.40f),
            CranePartType.RotatingWheel => ("Wheel", 0.38f),
            _ => ("", 0f),
        };
        if (radius <= 0 || item.View.WorkBody == null) return null;
        var target = item.View.WorkBody.Find(child)?.SceneObject;
        if (target == null) return null;

        target.Layer = PhysicsLayers.CraneWheel;
        var rb = target.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        target.AddComponent(new CircleCollider2D { Radius = radius, Friction = 0.6f });
        return root.AddComponent(new RopeCatchRigidbodyView { RopeCatchRb = rb });
    }
}

using System.Numerics;

namespace Jibworks.Engine.Physics;

/// <summary>
/// One point of a solid contact, seen from the receiving side: <see cref="Collider"/> is the receiver's
/// collider, <see cref="OtherCollider"/> the one it touches, and <see cref="Normal"/> points away from the
/// other collider toward the receiver (up, for a box resting on the ground). Impulses are what the solver
/// applied over the whole fixed step, in newton-seconds.
/// </summary>
public readonly record struct ContactPoint2D(
    Vector2 Point,
    Vector2 Normal,
    float NormalImpulse,
    float TangentImpulse,
    Collider2D Collider,
    Collider2D OtherCollider)
{
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
}

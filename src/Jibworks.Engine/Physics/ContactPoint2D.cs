using System.Numerics;

namespace Jibworks.Engine.Physics;

/// <summary>
/// One point of a contact, seen from the receiving collider: <see cref="Normal"/> points away from the other
/// collider toward the receiver (up, for a box resting on the ground). Impulses are what the solver applied
/// over the whole fixed step, in newton-seconds.
/// </summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, float NormalImpulse, float TangentImpulse);

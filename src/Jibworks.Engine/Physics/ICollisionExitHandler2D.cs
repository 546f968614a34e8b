namespace Jibworks.Engine.Physics;

/// <summary>
/// Called after the physics step in which a solid contact ended, including because the other collider was
/// switched off or destroyed (then <see cref="Collision2D.OtherCollider"/> may no longer be attached).
/// </summary>
public interface ICollisionExitHandler2D
{
    void OnCollisionExit2D(Collision2D collision);
}

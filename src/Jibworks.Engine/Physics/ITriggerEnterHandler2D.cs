namespace Jibworks.Engine.Physics;

/// <summary>
/// Called once, after the physics step, when a trigger and another collider start to overlap: on the
/// trigger's side and on the other side, each with the collider it met.
/// </summary>
public interface ITriggerEnterHandler2D
{
    void OnTriggerEnter2D(Collider2D other);
}

namespace Jibworks.Engine.Physics;

/// <summary>
/// A behaviour on a collider's object (or its rigidbody's object) that wants to know when a solid contact
/// begins. Called after the physics step; the record is reused, so copy what must outlive the call.
/// </summary>
public interface ICollisionEnterHandler2D
{
    void OnCollisionEnter2D(Collision2D collision);
}

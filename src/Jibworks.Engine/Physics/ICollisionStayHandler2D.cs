namespace Jibworks.Engine.Physics;

/// <summary>Called after every physics step while a solid contact lasts (not on the step it began).</summary>
public interface ICollisionStayHandler2D
{
    void OnCollisionStay2D(Collision2D collision);
}

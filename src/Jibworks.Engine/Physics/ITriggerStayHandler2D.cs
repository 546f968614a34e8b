namespace Jibworks.Engine.Physics;

/// <summary>Called after every physics step while an overlap with a trigger lasts (not on the step it began).</summary>
public interface ITriggerStayHandler2D
{
    void OnTriggerStay2D(Collider2D other);
}

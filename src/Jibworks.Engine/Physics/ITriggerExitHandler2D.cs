namespace Jibworks.Engine.Physics;

/// <summary>
/// Called once when an overlap with a trigger ends, including because one side was switched off or destroyed
/// (then <paramref name="other"/> may no longer be attached: check <c>IsAttached</c>).
/// </summary>
public interface ITriggerExitHandler2D
{
    void OnTriggerExit2D(Collider2D other);
}

namespace Jibworks.Engine.Physics;

/// <summary>All three solid-contact callbacks, for views that follow a contact from start to end.</summary>
public interface ICollisionHandler2D : ICollisionEnterHandler2D, ICollisionStayHandler2D, ICollisionExitHandler2D
{
}

namespace Jibworks.Engine.Physics;

/// <summary>All three trigger callbacks.</summary>
public interface ITriggerHandler2D : ITriggerEnterHandler2D, ITriggerStayHandler2D, ITriggerExitHandler2D
{
}

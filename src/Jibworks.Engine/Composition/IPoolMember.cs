namespace Jibworks.Engine.Composition;

/// <summary>
/// A member of a pooled unit that wants to hear when the unit goes back to its pool. Implement
/// <see cref="IPoolable"/> or <see cref="IPoolable{TArg}"/> to hear about spawns as well.
/// </summary>
public interface IPoolMember
{
    /// <summary>Called before the unit is deactivated and put away.</summary>
    void OnDespawned();
}

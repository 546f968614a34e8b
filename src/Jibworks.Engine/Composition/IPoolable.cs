namespace Jibworks.Engine.Composition;

/// <summary>A pooled unit's member told about each spawn. Called after the unit has been activated.</summary>
public interface IPoolable : IPoolMember
{
    void OnSpawned(IPool pool);
}

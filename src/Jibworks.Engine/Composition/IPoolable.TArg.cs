namespace Jibworks.Engine.Composition;

/// <summary>A pooled unit's member told about each spawn with its settings. Called after the unit has been activated.</summary>
public interface IPoolable<in TArg> : IPoolMember
{
    void OnSpawned(TArg arg, IPool pool);
}

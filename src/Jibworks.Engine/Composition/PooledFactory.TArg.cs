namespace Jibworks.Engine.Composition;

/// <summary>A pool whose spawns carry a settings record: members implementing
/// <see cref="IPoolable{TArg}"/> receive it, plain <see cref="IPoolable"/> members are told without it.</summary>
public sealed class PooledFactory<TArg, TView> : PooledFactory<TView> where TView : Jibworks.Engine.Core.Component
{
    internal PooledFactory(DiContainer owner, UnitRecipe recipe) : base(owner, recipe) { }

    public TView Spawn(TArg arg)
    {
        var entry = Take();
        foreach (var m in entry.Members)
        {
            if (m is IPoolable<TArg> withArg) withArg.OnSpawned(arg, this);
            else if (m is IPoolable plain) plain.OnSpawned(this);
        }
        return entry.View;
    }
}

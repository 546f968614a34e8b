using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

public sealed partial class DiContainer
{
    /// <summary>Bind a <see cref="UnitFactory{TView}"/> (and <see cref="IFactory{TView}"/>) of <paramref name="prefab"/>;
    /// its units are sub-compositions of this one.</summary>
    public UnitFactoryBinder BindFactory<TView>(Prefab prefab) where TView : Component
    {
        var recipe = new UnitRecipe(prefab);
        BindFactoryInstance(new UnitFactory<TView>(this, recipe), typeof(UnitFactory<TView>), typeof(IFactory<TView>));
        return new UnitFactoryBinder(recipe);
    }

    /// <summary>A factory whose units take one typed creation argument.</summary>
    public UnitFactoryBinder BindFactory<TArg, TView>(Prefab prefab) where TView : Component
    {
        var recipe = new UnitRecipe(prefab);
        BindFactoryInstance(new UnitFactory<TArg, TView>(this, recipe), typeof(UnitFactory<TArg, TView>), typeof(IFactory<TArg, TView>));
        return new UnitFactoryBinder(recipe);
    }

    public UnitFactoryBinder BindFactory<TArg1, TArg2, TView>(Prefab prefab) where TView : Component
    {
        var recipe = new UnitRecipe(prefab);
        BindFactoryInstance(new UnitFactory<TArg1, TArg2, TView>(this, recipe),
            typeof(UnitFactory<TArg1, TArg2, TView>), typeof(IFactory<TArg1, TArg2, TView>));
        return new UnitFactoryBinder(recipe);
    }

    /// <summary>Bind a <see cref="KeyedFactory{TKey, TView}"/>: one template per key, added on the returned binder.</summary>
    public KeyedFactoryBinder<TKey> BindKeyedFactory<TKey, TView>() where TKey : notnull where TView : Component
    {
        var factory = new KeyedFactory<TKey, TView>(this);
        BindFactoryInstance(factory, typeof(KeyedFactory<TKey, TView>));
        return new KeyedFactoryBinder<TKey>(factory.Recipes);
    }

    public KeyedFactoryBinder<TKey> BindKeyedFactory<TKey, TArg, TView>() where TKey : notnull where TView : Component
    {
        var factory = new KeyedFactory<TKey, TArg, TView>(this);
        BindFactoryInstance(factory, typeof(KeyedFactory<TKey, TArg, TView>));
        return new KeyedFactoryBinder<TKey>(factory.Recipes);
    }

    /// <summary>Bind a <see cref="PooledFactory{TView}"/>; its initial units are made when this composition completes.</summary>
    public PoolBinder BindPool<TView>(Prefab prefab) where TView : Component
    {
        var pool = new PooledFactory<TView>(this, new UnitRecipe(prefab));
        BindFactoryInstance(pool, typeof(PooledFactory<TView>));
        AdoptMember(pool);
        return new PoolBinder(pool.Recipe, size => pool.InitialSize = size);
    }

    /// <summary>A pool whose spawns carry a settings record of type <typeparamref name="TArg"/>.</summary>
    public PoolBinder BindPool<TArg, TView>(Prefab prefab) where TView : Component
    {
        var pool = new PooledFactory<TArg, TView>(this, new UnitRecipe(prefab));
        BindFactoryInstance(pool, typeof(PooledFactory<TArg, TView>));
        AdoptMember(pool);
        return new PoolBinder(pool.Recipe, size => pool.InitialSize = size);
    }

    private void BindFactoryInstance(object factory, params Type[] contracts)
    {
        var binding = Register(factory.GetType(), contracts);
        binding.Source = BindingSource.Instance;
        binding.Instance = factory;
        binding.HasInstance = true;
    }
}

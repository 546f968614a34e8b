using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>Fluent tail of BindKeyedFactory: one template per key, plus defaults for all keys.</summary>
public readonly struct KeyedFactoryBinder<TKey> where TKey : notnull
{
    private readonly KeyedRecipes<TKey> _recipes;

    internal KeyedFactoryBinder(KeyedRecipes<TKey> recipes) => _recipes = recipes;

    /// <summary>The template for <paramref name="key"/>, installed by the default unit installer.</summary>
    public KeyedFactoryBinder<TKey> Add(TKey key, Prefab prefab)
    {
        Put(key, new UnitRecipe(prefab));
        return this;
    }

    /// <summary>The template for <paramref name="key"/> with a unit installer of its own (the base and engine forms of crane parts).</summary>
    public KeyedFactoryBinder<TKey> Add<TInstaller>(TKey key, Prefab prefab) where TInstaller : UnitInstaller
    {
        Put(key, new UnitRecipe(prefab) { InstallerType = typeof(TInstaller) });
        return this;
    }

    public KeyedFactoryBinder<TKey> WithInstaller<TInstaller>() where TInstaller : UnitInstaller
    {
        _recipes.DefaultInstaller = typeof(TInstaller);
        return this;
    }

    public KeyedFactoryBinder<TKey> Under(Transform parent)
    {
        _recipes.DefaultParent = parent;
        return this;
    }

    private void Put(TKey key, UnitRecipe recipe)
    {
        if (!_recipes.ByKey.TryAdd(key, recipe))
            throw new CompositionException($"Keyed factory already has a template for {key}");
    }
}

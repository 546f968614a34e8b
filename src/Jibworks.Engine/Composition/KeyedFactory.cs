using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;

namespace Jibworks.Engine.Composition;

/// <summary>
/// One unit factory per key (per crane-part type, per rope type …), each key with its own template and, if
/// it likes, its own unit installer. An unknown key is a content gap, not a wiring error: it is logged and
/// nothing is created.
/// </summary>
public class KeyedFactory<TKey, TView> where TKey : notnull where TView : Component
{
    private readonly DiContainer _owner;

    internal KeyedFactory(DiContainer owner)
    {
        _owner = owner;
    }

    internal KeyedRecipes<TKey> Recipes { get; } = new();

    public bool Has(TKey key) => Recipes.ByKey.ContainsKey(key);

    public IEnumerable<TKey> Keys => Recipes.ByKey.Keys;

    public Prefab? PrefabOf(TKey key) => Recipes.ByKey.TryGetValue(key, out var recipe) ? recipe.Prefab : null;

    public TView? Create(TKey key, params object?[] args) => CreateUnder(key, null, args);

    /// <summary>Under <paramref name="parent"/>, or the factory's parent, or the scene root.</summary>
    public TView? CreateUnder(TKey key, Transform? parent, params object?[] args)
    {
        if (!Recipes.ByKey.TryGetValue(key, out var recipe))
        {
            Log.Error($"{TypeNames.Of(typeof(TView))} factory has no template for {key}!!!");
            return null;
        }
        return recipe.Build<TView>(_owner, args, recipe.InstallerType ?? Recipes.DefaultInstaller,
            parent ?? recipe.Parent ?? Recipes.DefaultParent, active: true, out _);
    }
}

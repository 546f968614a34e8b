using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>The templates of a keyed factory, one per key, with the defaults that apply to keys that set none.</summary>
internal sealed class KeyedRecipes<TKey> where TKey : notnull
{
    public Dictionary<TKey, UnitRecipe> ByKey { get; } = new();

    public Type? DefaultInstaller { get; set; }

    public Transform? DefaultParent { get; set; }
}

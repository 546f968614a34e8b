using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>
/// Makes units of one template: each gets a sub-composition of the composition the factory is bound in, with
/// the root object, its transform and the creation arguments bound, installed by the unit installer and
/// completed before the tree joins the scene. The unit's composition is dropped when its root is destroyed.
/// </summary>
public class UnitFactory<TView> : IFactory<TView> where TView : Component
{
    private readonly DiContainer _owner;

    internal UnitFactory(DiContainer owner, UnitRecipe recipe)
    {
        _owner = owner;
        Recipe = recipe;
    }

    internal UnitRecipe Recipe { get; }

    public Prefab Prefab => Recipe.Prefab;

    public TView Create() => CreateUnder(Recipe.Parent, Array.Empty<object?>());

    /// <summary>A unit with creation arguments, under the factory's parent (or the scene root).</summary>
    public TView Create(params object?[] args) => CreateUnder(Recipe.Parent, args);

    public TView CreateUnder(Transform? parent, params object?[] args) =>
        Recipe.Build<TView>(_owner, args, Recipe.InstallerType, parent, active: true, out _);
}

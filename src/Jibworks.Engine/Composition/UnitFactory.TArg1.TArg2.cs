/*
 * Passes two typed arguments to the base factory, which binds the non-null ones in each unit's
 * composition.
 */
using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>A unit factory whose units take two typed creation arguments.</summary>
public sealed class UnitFactory<TArg1, TArg2, TView> : UnitFactory<TView>, IFactory<TArg1, TArg2, TView> where TView : Component
{
    internal UnitFactory(DiContainer owner, UnitRecipe recipe) : base(owner, recipe) { }

    public TView Create(TArg1 arg1, TArg2 arg2) => CreateUnder(Recipe.Parent, arg1, arg2);

    /// <summary>
    /// Without the base qualifier this method would call itself endlessly.
    /// </summary>
    public TView CreateUnder(Transform? parent, TArg1 arg1, TArg2 arg2) => base.CreateUnder(parent, arg1, arg2);
}

using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>A unit factory whose units take one typed creation argument.</summary>
public sealed class UnitFactory<TArg, TView> : UnitFactory<TView>, IFactory<TArg, TView> where TView : Component
{
    internal UnitFactory(DiContainer owner, UnitRecipe recipe) : base(owner, recipe) { }

    public TView Create(TArg arg) => CreateUnder(Recipe.Parent, arg);

    public TView CreateUnder(Transform? parent, TArg arg) => base.CreateUnder(parent, arg);
}

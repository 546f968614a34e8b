using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>Fluent tail of BindFactory: the unit installer and the parent of the units.</summary>
public readonly struct UnitFactoryBinder
{
    private readonly UnitRecipe _recipe;

    internal UnitFactoryBinder(UnitRecipe recipe) => _recipe = recipe;

    public UnitFactoryBinder WithInstaller<TInstaller>() where TInstaller : UnitInstaller
    {
        _recipe.InstallerType = typeof(TInstaller);
        return this;
    }

    /// <summary>Units go under <paramref name="parent"/> unless the call that creates one names another.</summary>
    public UnitFactoryBinder Under(Transform parent)
    {
        _recipe.Parent = parent;
        return this;
    }
}

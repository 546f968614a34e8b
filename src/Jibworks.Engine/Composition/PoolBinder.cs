using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>Fluent tail of BindPool: initial size, unit installer and the parent of spawned units.</summary>
public readonly struct PoolBinder
{
    private readonly UnitRecipe _recipe;
    private readonly Action<int> _setInitialSize;

    internal PoolBinder(UnitRecipe recipe, Action<int> setInitialSize)
    {
        _recipe = recipe;
        _setInitialSize = setInitialSize;
    }

    /// <summary>Units made when the composition completes.</summary>
    public PoolBinder WithInitialSize(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        _setInitialSize(size);
        return this;
    }

    public PoolBinder WithInstaller<TInstaller>() where TInstaller : UnitInstaller
    {
        _recipe.InstallerType = typeof(TInstaller);
        return this;
    }

    /// <summary>Spawned units, and the pool holder, go under <paramref name="parent"/> (a scene group such as "Fxs").</summary>
    public PoolBinder Under(Transform parent)
    {
        _recipe.Parent = parent;
        return this;
    }
}

/*
 * Supplies the authored cargo prefabs to the generic repository and matches a cargo type against
 * the type set on each prefab's own view.
 */
using Jibworks.Cargo.Templates;
using Jibworks.Core.Repositories;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;

namespace Jibworks.Cargo;

/// <summary>The cargo templates by type.</summary>
public sealed class CargosStaticRepository : ScriptableRepository<CargoType, Prefab<CargoView>>
{
    public CargosStaticRepository() : base(CargoTemplates.All) { }

    public override bool IsEqual(CargoType type, Prefab<CargoView> checkElement) => checkElement.View.CargoType == type;
}

using Jibworks.Cargo;
using Jibworks.Core.Mvc;

namespace Jibworks.Hook;

/// <summary>What a level hook holds: one cargo or nothing.</summary>
public sealed class HookPickUpModel : IModel
{
    public CargoController? Cargo { get; private set; }

    public bool HaveCargo => Cargo != null;

    public void PickUpCargo(CargoController cargo)
    {
        Cargo = cargo;
        cargo.PickUp();
    }

    public void DropCargo()
    {
        Cargo?.Drop();
        Cargo = null;
    }
}

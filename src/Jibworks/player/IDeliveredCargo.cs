using Jibworks.Core.Types;

namespace Jibworks.Player;

/// <summary>A cargo item sold on a platform: its kind and what it fetched.</summary>
public interface IDeliveredCargo
{
    CargoType CargoType { get; }
    float Price { get; }
}

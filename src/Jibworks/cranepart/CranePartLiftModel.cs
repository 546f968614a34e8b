using Jibworks.Cargo;
using Jibworks.Core.Mvc;
using Jibworks.Rope;

namespace Jibworks.CranePart;

/// <summary>
/// A lifting engine's state: the lift axis it is told, the cargo its hook holds (in pick-up order) and whether the
/// player controls this engine now.
/// </summary>
public sealed class CranePartLiftModel : IModel, ICranePartLiftModel
{
    private readonly List<CargoController> _cargos = new(2);
    private bool _isPickedUp;

    public event Action<float>? OnLift;
    public event Action? OnStopLift;
    public event Action<CargoController>? OnPickUpCargo;
    /// <summary>The live list, emptied right after: handlers must not keep it.</summary>
    public event Action<List<CargoController>>? OnDropCargo;
    public event Action<bool>? OnSetActive;

    public IReadOnlyList<CargoController> Cargos => _cargos;

    public int CargosCnt => _cargos.Count;

    public bool HaveCargo => _cargos.Count > 0;

    public bool IsActive { get; private set; }

    public void Lift(float axis) => OnLift?.Invoke(axis);

    public void StopLift() => OnStopLift?.Invoke();

    public void PickUpCargo(CargoController cargo)
    {
        _isPickedUp = true;
        OnPickUpCargo?.Invoke(cargo);
        _cargos.Add(cargo);
    }

    public void DropCargo()
    {
        if (!_isPickedUp) return;
        _isPickedUp = false;
        OnDropCargo?.Invoke(_cargos);
        _cargos.Clear();
    }

    public void SetActive(bool isActive, bool force)
    {
        if (isActive == IsActive && !force) return;
        IsActive = isActive;
        OnSetActive?.Invoke(isActive);
    }
}

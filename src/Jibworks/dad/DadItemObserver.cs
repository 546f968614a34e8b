using Jibworks.Core.Mvc;

namespace Jibworks.Dad;

/// <summary>
/// Broadcasts every change of every garage part. The grid occupancy subscribes before the contacts, so the
/// contacts always see the cells as they are after the change.
/// </summary>
public sealed class DadItemObserver : IModel
{
    public event Action<DadItemController>? OnCreated;
    public event Action<DadItemController>? OnDie;
    public event Action<DadItemController>? OnCellPosChanged;
    public event Action<DadItemController>? OnSizeChanged;
    public event Action<DadItemController>? OnAngleChanged;
    public event Action<DadItemController>? OnMirrored;
    public event Action<DadItemController>? OnPlaced;

    public void Create(DadItemController item) => OnCreated?.Invoke(item);
    public void Die(DadItemController item) => OnDie?.Invoke(item);
    public void CellPosChange(DadItemController item) => OnCellPosChanged?.Invoke(item);
    public void SizeChange(DadItemController item) => OnSizeChanged?.Invoke(item);
    public void AngleChange(DadItemController item) => OnAngleChanged?.Invoke(item);
    public void Mirror(DadItemController item) => OnMirrored?.Invoke(item);
    public void Place(DadItemController item) => OnPlaced?.Invoke(item);
}

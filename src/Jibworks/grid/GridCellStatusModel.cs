using Jibworks.Core.Mvc;
using Jibworks.Core.Types;

namespace Jibworks.Grid;

/// <summary>Whether the dragged part may cover this cell; Undefined while nothing is dragged.</summary>
public sealed class GridCellStatusModel : IModel
{
    public event Action<AvailabilityType>? OnStatusChanged;

    public AvailabilityType Status { get; private set; } = AvailabilityType.Undefined;

    /// <summary>Raises the event also when the value did not change: the view repaints either way.</summary>
    public void SetStatus(AvailabilityType status)
    {
        Status = status;
        OnStatusChanged?.Invoke(status);
    }
}

/*
 * Recolours a cell's sprite each time its status model raises a change. Construct must run first,
 * since it finds the renderer and subscribes; OnDestroy ends the subscription. Construct sets no
 * colour, so the sprite keeps its own until the first event.
 */
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Grid;

/// <summary>The cell's sprite, tinted by availability while a part is dragged.</summary>
public sealed class GridCellView : AView<GridCellController>
{
    public static readonly Color UndefinedColor = new(1, 1, 1, 1);
    public static readonly Color AvailableColor = new(0, 1, 0, 1);
    public static readonly Color UnAvailableColor = new(1, 0, 0, 1);

    private SpriteRenderer _sr = null!;
    private GridCellStatusModel? _status;

    public SpriteRenderer Sr => _sr;

    /// <summary>The cell factory already places the cell under the settings' grid parent.</summary>
    public void Construct(GridInstaller.GridCellSettings settings, GridCellStatusModel status)
    {
        // Reuses the renderer that the cell template put on the object and adds a bare one only
        // when none is found.
        _sr = GetComponent<SpriteRenderer>() ?? SceneObject.AddComponent(new SpriteRenderer());
        _status = status;
        status.OnStatusChanged += OnStatusChanged;
    }

    protected override void OnDestroy()
    {
        // Null when the object is destroyed before Construct has run.
        if (_status != null) _status.OnStatusChanged -= OnStatusChanged;
    }

    private void OnStatusChanged(AvailabilityType status)
    {
        switch (status)
        {
            case AvailabilityType.Undefined: _sr.Color = UndefinedColor; break;
            case AvailabilityType.Available: _sr.Color = AvailableColor; break;
            case AvailabilityType.UnAvailable: _sr.Color = UnAvailableColor; break;
        }
    }
}

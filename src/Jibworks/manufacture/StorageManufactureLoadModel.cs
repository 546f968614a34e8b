using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;
using Jibworks.Storage;

namespace Jibworks.Manufacture;

/// <summary>
/// Rebuilds the garage from the stored build (the starter crane when nothing is stored) without charging for
/// it, then frames the camera on it. Contacts that appear while loading do not weld.
/// </summary>
public sealed class StorageManufactureLoadModel : IStorageManufactureLoadModel, IModel
{
    private readonly IStorageLoadModel _store;
    private readonly DadItemView.Factory _factory;
    private readonly DadItemsRepository _items;
    private readonly DadItemsStaticRepository _templates;
    private readonly StorageManufactureClearModel _clearModel;
    private readonly DadItemObserver _observer;
    private readonly StoredSketches _sketches;
    private readonly GridModel _gridModel;
    private readonly ICameraModel? _cameraModel;

    public StorageManufactureLoadModel(IStorageLoadModel store, DadItemView.Factory factory, DadItemsRepository items,
        DadItemsStaticRepository templates, StorageManufactureClearModel clearModel, DadItemObserver observer,
        StoredSketches sketches, GridModel gridModel, ICameraModel? cameraModel = null)
    {
        _store = store;
        _factory = factory;
        _items = items;
        _templates = templates;
        _clearModel = clearModel;
        _observer = observer;
        _sketches = sketches;
        _gridModel = gridModel;
        _cameraModel = cameraModel;
    }

    public event Action? OnLoad;

    public bool IsLoading { get; private set; }

    public bool LoadIntoStage(IStorageManufactureLoadModel.LoadSettings settings)
    {
        if (!_store.Load(out var data)) return false;
        IsLoading = true;
        try
        {
            _clearModel.ClearStage();
            foreach (var record in data.Items)
            {
                // A part type the garage does not offer is skipped; the rest of the build still loads.
                var template = _templates.GetTemplate(record.CranePartType);
                if (template == null) continue;
                DadItem.Supplement(record, template);
                var item = _factory.Create(new DadItemInstaller.Settings(record));
                if (item == null) continue;
                item.PosModel.SetCellPos(record.CellPos);
                item.SizeModel.SetSize(record.Size);
                _observer.Place(item);
            }
            _sketches.Keep(data);
            if (settings.RepositionCamera) FrameCamera();
        }
        finally
        {
            IsLoading = false;
        }
        OnLoad?.Invoke();
        return true;
    }

    /// <summary>Centre on the build and zoom out (never in) until it fits.</summary>
    private void FrameCamera()
    {
        if (_cameraModel == null || _items.Cnt == 0) return;
        var min = new Vector2Int(int.MaxValue, int.MaxValue);
        var max = new Vector2Int(int.MinValue, int.MinValue);
        foreach (var item in _items.Items)
        {
            var p = item.PosModel.CellPos;
            var s = item.SizeModel.Size;
            min = new Vector2Int(Math.Min(min.X, p.X), Math.Min(min.Y, p.Y));
            max = new Vector2Int(Math.Max(max.X, p.X + s.X), Math.Max(max.Y, p.Y + s.Y));
        }
        var centre = (_gridModel.GetWorldPos(min) + _gridModel.GetWorldPos(max)) * 0.5f;
        _cameraModel.SetPosition(centre);
        float cs = ConfigModel.Grid.CellSize;
        float zoom = cs + cs * (max.Y - min.Y) * 0.5f + 1;
        if (_cameraModel.Zoom < zoom) _cameraModel.SetZoom(zoom);
    }
}

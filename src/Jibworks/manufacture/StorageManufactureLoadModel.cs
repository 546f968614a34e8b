using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Rendering;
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
    private readonly IBuildViewArea? _viewArea;

    /// <summary>Room left around a framed build, in cells on each side.</summary>
    public const float FrameMargin = 0.5f;

    public StorageManufactureLoadModel(IStorageLoadModel store, DadItemView.Factory factory, DadItemsRepository items,
        DadItemsStaticRepository templates, StorageManufactureClearModel clearModel, DadItemObserver observer,
        StoredSketches sketches, GridModel gridModel, ICameraModel? cameraModel = null, IBuildViewArea? viewArea = null)
    {
        _viewArea = viewArea;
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
            foreach (var record in data.Items) Create(record);
            _sketches.Keep(data);
            if (settings.RepositionCamera) FrameBuild();
        }
        finally
        {
            IsLoading = false;
        }
        OnLoad?.Invoke();
        return true;
    }

    /// <summary>
    /// Turns the garage into <paramref name="target"/> free of charge, changing only what differs: parts are matched
    /// by id and moved, sized, turned or mirrored where they stand; ropes and springs are matched record for record,
    /// and only those that differ (or went with a part) are taken away or laid again. So a step back leaves the rest
    /// of the crane, ropes swinging and all, as it is. The build must be sound (<see cref="BuildValidator"/>); the
    /// caller saves it. Nothing is refunded or welded while it runs.
    /// </summary>
    public void ApplyBuild(DadSaveData target, IStorageManufactureLoadModel.LoadSettings settings)
    {
        IsLoading = true;
        try
        {
            var records = target.Items ?? Array.Empty<DadItem>();
            _sketches.RemoveAllBut(target);
            var wanted = new Dictionary<string, DadItem>();
            foreach (var record in records) wanted[BuildKeys.Id(record.Id)] = record;
            _items.GoCopied(part =>
            {
                if (!wanted.TryGetValue(BuildKeys.Id(part.Id), out var record) || record.CranePartType != part.CranePartType)
                    part.Die(DeathReason.Silent);
            });
            foreach (var record in records)
            {
                var part = record.Id.Value == null ? null : _items.GetByGuid(record.Id.Value);
                if (part != null) Reshape(part, record);
                else Create(record.Clone());
            }
            BuildKeys.Order(_items.Items, _items.Items.ConvertAll(p => BuildKeys.Id(p.Id)), Array.ConvertAll(records, r => BuildKeys.Id(r.Id)));
            _sketches.AddMissing(target);
            if (settings.RepositionCamera) FrameBuild();
        }
        finally
        {
            IsLoading = false;
        }
    }

    private void Create(DadItem record)
    {
        // A part type the garage does not offer is skipped; the rest of the build still loads.
        var template = _templates.GetTemplate(record.CranePartType);
        if (template == null) return;
        DadItem.Supplement(record, template);
        var item = _factory.Create(new DadItemInstaller.Settings(record));
        if (item == null) return;
        item.PosModel.SetCellPos(record.CellPos);
        item.SizeModel.SetSize(record.Size);
        _observer.Place(item);
    }

    /// <summary>A part that stays: only what differs from the record changes, each change announced as an edit's would be.</summary>
    private void Reshape(DadItemController part, DadItem record)
    {
        var principles = part.ActionPrinciplesModel;
        bool changed = false;
        if (part.SizeModel.Size != record.Size)
        {
            part.SizeModel.SetSize(record.Size);
            changed = true;
        }
        if (part.PosModel.CellPos != record.CellPos)
        {
            part.PosModel.SetCellPos(record.CellPos);
            changed = true;
        }
        if (principles.IsActionPrincipleApplied(ActionPrinciple.Rotate) && part.AngleModel.Angle != record.Angle)
        {
            part.AngleModel.SetAngle(record.Angle);
            changed = true;
        }
        if (principles.IsActionPrincipleApplied(ActionPrinciple.Mirror) && part.MirrorModel.IsMirrored != record.IsMirrored)
        {
            part.MirrorModel.SetMirrored(record.IsMirrored);
            changed = true;
        }
        if (changed) _observer.Place(part);
    }

    /// <summary>
    /// Show the build whole in the part of the screen the panels leave free: zoom out (never in) until it fits
    /// there, then move the view so the build stands in the middle of that part.
    /// </summary>
    private void FrameBuild()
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
        var lo = _gridModel.GetWorldPos(min);
        var hi = _gridModel.GetWorldPos(max);
        var centre = (lo + hi) * 0.5f;
        float cs = ConfigModel.Grid.CellSize;
        float w = hi.X - lo.X + 2 * FrameMargin * cs, h = hi.Y - lo.Y + 2 * FrameMargin * cs;
        int screenW = Engine.Rendering.Camera.ScreenWidth, screenH = Math.Max(1, Engine.Rendering.Camera.ScreenHeight);
        var area = _viewArea?.FreeFor(w / h) ?? new RectangleF(0, 0, screenW, screenH);
        if (area.Width < 1 || area.Height < 1) area = new RectangleF(0, 0, screenW, screenH);
        // Zoom is half the visible height: the build's height or width over the area's, in units a pixel.
        float zoom = MathF.Max(w / area.Width, h / area.Height) * screenH * 0.5f;
        if (_cameraModel.Zoom < zoom) _cameraModel.SetZoom(zoom);
        float upp = 2f * _cameraModel.Zoom / screenH;
        var offset = new Vector3((area.X + area.Width * 0.5f - screenW * 0.5f) * upp, -(area.Y + area.Height * 0.5f - screenH * 0.5f) * upp, 0);
        _cameraModel.SetPosition(centre - offset);
    }
}

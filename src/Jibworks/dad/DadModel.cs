using Jibworks.Error;
using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;
using Jibworks.Player;
using Jibworks.Storage;
using Jibworks.Ui;

namespace Jibworks.Dad;

/// <summary>
/// Runs every drag of a part in the garage: the part follows the pointer cell by cell, the placement rules judge
/// each new cell, and the drop either keeps it (a new part is paid for then) or undoes it.
/// </summary>
public sealed class DadModel : IModel
{
    private readonly DadItemView.Factory _factory;
    private readonly ICameraModel _cameraModel;
    private readonly GridModel _gridModel;
    private readonly DadItemsStaticRepository _templates;
    private readonly DadItemObserver _observer;
    private readonly PlayerModel _playerModel;
    private readonly GlobalErrorsModel _errors;
    private readonly IStorageManufactoreSaveModel _saveModel;
    private readonly UiObserver? _uiObserver;

    private DadItemController? _dragItem;
    private Vector2Int _startDragPos = Utils.NegativeInfinity;
    private AvailabilityType _lastCellStatus;
    private bool _isCreateDrag;

    public DadModel(DadItemView.Factory factory, ICameraModel cameraModel, GridModel gridModel, DadItemsStaticRepository templates,
        DadItemObserver observer, PlayerModel playerModel, GlobalErrorsModel errors, IStorageManufactoreSaveModel saveModel,
        UiObserver? uiObserver = null)
    {
        _factory = factory;
        _cameraModel = cameraModel;
        _gridModel = gridModel;
        _templates = templates;
        _observer = observer;
        _playerModel = playerModel;
        _errors = errors;
        _saveModel = saveModel;
        _uiObserver = uiObserver;
    }

    public event Action<DadItemController>? OnBeginDrag;
    public event Action<DadItemController>? OnDrag;
    public event Action<DadItemController>? OnEndDrag;

    public DadItemController? DragItem => _dragItem;

    public bool IsDragging => _dragItem != null;

    /// <summary>While a drag runs: the cell the part left (a new part's is far off the grid).</summary>
    public Vector2Int DragStartCell => _startDragPos;

    /// <summary>While a drag runs: whether it is a new part out of the list rather than a placed one moved.</summary>
    public bool IsNewPartDrag => _isCreateDrag;

    /// <summary>Start moving a placed part.</summary>
    public void BeginDrag(DadItemController item, Vector3 screenPos)
    {
        if (_dragItem != null) EndDrag(screenPos);
        _dragItem = item;
        _isCreateDrag = false;
        _startDragPos = item.PosModel.CellPos;
        UpdateDragPosition(screenPos);
        OnBeginDrag?.Invoke(item);
    }

    /// <summary>Make a new part of <paramref name="type"/> under the pointer and start dragging it.</summary>
    public DadItemController? BeginDrag(CranePartType type, Vector3 screenPos)
    {
        var template = _templates.GetTemplate(type);
        if (template == null) return null;
        if (_dragItem != null) EndDrag(screenPos);
        var record = DadItem.SupplementOrigin(new DadItem { CranePartType = type }, template);
        var item = _factory.Create(new DadItemInstaller.Settings(record));
        if (item == null) return null;
        _isCreateDrag = true;
        _dragItem = item;
        _startDragPos = item.PosModel.CellPos;
        UpdateDragPosition(screenPos);
        OnBeginDrag?.Invoke(item);
        return item;
    }

    public void Drag(Vector3 screenPos)
    {
        if (_dragItem == null) return;
        UpdateDragPosition(screenPos);
        OnDrag?.Invoke(_dragItem);
    }

    public void EndDrag(Vector3 screenPos)
    {
        var item = _dragItem;
        if (item == null) return;
        if (_uiObserver?.IsPointerOverUi == true)
        {
            // Let go over the interface, most often back onto the parts list: the player put the part back, so it
            // does not land hidden under a panel. A new part goes back unpaid and unmentioned, a moved one home.
            if (_isCreateDrag) item.Die(DeathReason.Silent);
            else item.PosModel.SetCellPos(_startDragPos);
        }
        else if (_lastCellStatus == AvailabilityType.UnAvailable)
        {
            if (_isCreateDrag)
            {
                item.Die(DeathReason.Silent);
                _errors.Set(DadMessages.PlaceTaken);
            }
            else
            {
                item.PosModel.SetCellPos(_startDragPos);
            }
        }
        bool isCreateDrag = _isCreateDrag;
        _saveModel.SaveWithMoney(() =>
        {
            if (!isCreateDrag || item.IsDying) return;
            if (_playerModel.IsMoneyEnought(item.InitPrice)) _playerModel.SubMoney(item.InitPrice);
            else
            {
                item.Die(DeathReason.Silent);
                _errors.Set(DadMessages.NotEnoughMoney);
            }
        });
        _observer.Place(item);
        // Cleared before the event, so a handler that starts another drag starts from idle.
        _dragItem = null;
        _isCreateDrag = false;
        OnEndDrag?.Invoke(item);
    }

    /// <summary>The cell that puts the footprint's centre under the pointer.</summary>
    public Vector2Int CellUnder(Vector3 screenPos, Vector2Int size)
    {
        var world = _cameraModel.ScreenToWorldPoint(screenPos);
        float cs = ConfigModel.Grid.CellSize;
        return _gridModel.GetCell(new Vector3(world.X - cs * size.X * 0.5f + cs * 0.5f, world.Y - cs * size.Y * 0.5f + cs * 0.5f, 0));
    }

    private void UpdateDragPosition(Vector3 screenPos)
    {
        var item = _dragItem!;
        var cell = CellUnder(screenPos, item.SizeModel.Size);
        if (cell == item.PosModel.CellPos) return;
        _lastCellStatus = item.Ruleset.CheckAvailability(cell, item.SizeModel.Size);
        item.PosModel.SetCellPos(cell);
    }
}

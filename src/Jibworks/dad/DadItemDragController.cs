using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Dad.Interaction;
using Jibworks.Engine.Input;

namespace Jibworks.Dad;

/// <summary>
/// Turns a press on a placed part into a drag once the pointer has travelled 50 pixels; a shorter press is a
/// tap, which opens the part's settings panel instead.
/// </summary>
public sealed class DadItemDragController : CreatorInteractionsItemController, IMouseDownController, IMouseDragController, IMouseUpController
{
    private DadItemController _item = null!;
    private DadModel _dadModel = null!;
    private bool _isTap;
    private Vector3 _tapStart;
    private bool _isOnDrag;

    public bool IsOnDrag => _isOnDrag;

    public void Construct(DadItemController item, DadModel dadModel)
    {
        _item = item;
        _dadModel = dadModel;
    }

    public void OnMouseDown(Vector3 mousePos)
    {
        if (!CanInteract()) return;
        _isTap = true;
        _tapStart = mousePos;
    }

    public void Tick()
    {
        var pointer = Input.MousePosition;
        if (_isOnDrag && !Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0))
        {
            // A frame after the release and still dragging: the release did not reach the part (it was over the
            // interface, or the part lagged behind a fast pointer). Drop it anyway rather than drag forever.
            _isTap = false;
            _isOnDrag = false;
            if (!_item.IsDead && !_item.IsDying) _dadModel.EndDrag(pointer);
            return;
        }
        if (!_isTap || _isOnDrag || _item.IsDying) return;
        if (Vector3.DistanceSquared(pointer, _tapStart) < ConfigModel.Manufacture.DragDiffSqr) return;
        _isOnDrag = true;
        _dadModel.BeginDrag(_item, pointer);
    }

    public void OnMouseDrag(Vector3 mousePos)
    {
        if (CanInteract() && _isOnDrag) _dadModel.Drag(mousePos);
    }

    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper)
    {
        _isTap = false;
        if (!CanInteract() || !_isOnDrag) return;
        _isOnDrag = false;
        _dadModel.EndDrag(mousePos);
    }
}

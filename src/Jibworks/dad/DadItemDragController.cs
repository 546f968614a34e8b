using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Dad.Interaction;
using Jibworks.Engine.Input;

namespace Jibworks.Dad;

/// <summary>
/// Turns a press on a placed part into a drag once the pointer has travelled 50 pixels; a shorter press is a
/// tap, which opens the part's settings panel instead. A running drag follows the pointer from the part's own
/// frame tick: the engine sends drag events only to the one collider the press landed on, and a press on a
/// winch's drum or a pulley's sheave lands on the wheel's body, so the part stopped after its first step.
/// </summary>
public sealed class DadItemDragController : CreatorInteractionsItemController, IMouseDownController, IMouseUpController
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
        if (_isOnDrag)
        {
            if (!_item.IsDying) _dadModel.Drag(pointer);
            return;
        }
        if (!_isTap || _item.IsDying) return;
        if (Vector3.DistanceSquared(pointer, _tapStart) < ConfigModel.Manufacture.DragDiffSqr) return;
        _isOnDrag = true;
        _dadModel.BeginDrag(_item, pointer);
    }

    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper)
    {
        _isTap = false;
        if (!CanInteract() || !_isOnDrag) return;
        _isOnDrag = false;
        _dadModel.EndDrag(mousePos);
    }
}

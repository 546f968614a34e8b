using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Physics;

namespace Jibworks.Cameras;

/// <summary>Passes on every frame of a touch that began over this object's collider.</summary>
public sealed class MouseDragView : Behaviour, IView, IPointerDragHandler
{
    private IMouseDragController[] _mouseDragControllers = Array.Empty<IMouseDragController>();

    public void Construct(IMouseDragController[] mouseDragControllers) => _mouseDragControllers = mouseDragControllers;

    public void OnPointerDrag()
    {
        var pos = Input.MousePosition;
        foreach (var c in _mouseDragControllers) c.OnMouseDrag(pos);
    }
}

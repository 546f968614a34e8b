/*
 * Passes the start of a touch, when CameraMouseInteractionView triggers it, to the controllers in
 * array order, all with the same pointer position; before Construct the list is empty and nothing
 * happens.
 */
using Jibworks.Engine.Input;

namespace Jibworks.Cameras;

public sealed class MouseDownView : AMouseActionView
{
    private IMouseDownController[] _mouseDownControllers = Array.Empty<IMouseDownController>();

    public void Construct(IMouseDownController[] mouseDownControllers) => _mouseDownControllers = mouseDownControllers;

    public override void TriggerMouseAction()
    {
        var pos = Input.MousePosition;
        foreach (var c in _mouseDownControllers) c.OnMouseDown(pos);
    }
}

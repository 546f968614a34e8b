/*
 * Passes the end of a touch to the controllers from Construct, then to those added later, in
 * order. Construct replaces the whole list, so AddController must come after it.
 */
using Jibworks.Engine.Input;

namespace Jibworks.Cameras;

public sealed class MouseUpView : AMouseActionView
{
    private IMouseUpController[] _mouseUpControllers = Array.Empty<IMouseUpController>();

    public void Construct(IMouseUpController[] mouseUpControllers) => _mouseUpControllers = mouseUpControllers;

    public void AddController(IMouseUpController controller)
    {
        // Resize makes a new array, so a controller added while TriggerMouseAction is looping is
        // first called on the next trigger.
        Array.Resize(ref _mouseUpControllers, _mouseUpControllers.Length + 1);
        _mouseUpControllers[^1] = controller;
    }

    public override void TriggerMouseAction()
    {
        var pos = Input.MousePosition;
        foreach (var c in _mouseUpControllers) c.OnMouseUp(pos, this);
    }
}

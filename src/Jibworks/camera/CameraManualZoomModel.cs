using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Input;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Cameras;

/// <summary>
/// Garage zoom with the mouse wheel: scrolling up shows more of the grid. Over the interface the wheel belongs to
/// the interface (the parts list scrolls with it), so the view keeps its zoom.
/// </summary>
public sealed class CameraManualZoomModel : IModel, ICameraFrameModel
{
    /// <summary>
    /// How much of <see cref="ConfigModel.Camera.ZoomSpeed"/> one notch is worth: about ten notches from the
    /// closest view to the widest. A notch is a single step, not a rate, so the frame time plays no part: scaled by
    /// it, a notch zoomed a tenth of a unit at 60 frames a second and less the faster the game drew.
    /// </summary>
    public const float NotchShare = 0.1f;

    private readonly ICameraModel _cameraModel;
    private readonly UiObserver? _uiObserver;

    public CameraManualZoomModel(ICameraModel cameraModel, UiObserver? uiObserver = null)
    {
        _cameraModel = cameraModel;
        _uiObserver = uiObserver;
    }

    public static float ZoomPerNotch => ConfigModel.Camera.ZoomSpeed * NotchShare;

    public void Tick()
    {
        float y = Input.WheelDelta;
        if (y == 0 || (_uiObserver?.IsPointerOverUi ?? UiEventSystem.IsPointerOverUi)) return;
        _cameraModel.SetZoom(_cameraModel.Zoom + ZoomPerNotch * y);
    }
}

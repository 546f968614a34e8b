using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Input;
using Jibworks.Engine.Timing;

namespace Jibworks.Cameras;

/// <summary>Garage zoom with the mouse wheel: scrolling up shows more of the grid.</summary>
public sealed class CameraManualZoomModel : IModel, ICameraFrameModel
{
    private readonly ICameraModel _cameraModel;

    public CameraManualZoomModel(ICameraModel cameraModel) => _cameraModel = cameraModel;

    public void Tick()
    {
        float y = Input.WheelDelta;
        if (y != 0) _cameraModel.SetZoom(_cameraModel.Zoom + Time.DeltaTime * ConfigModel.Camera.ZoomSpeed * y);
    }
}

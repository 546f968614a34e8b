using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;

namespace Jibworks.Background;

/// <summary>
/// Hangs the background on the camera, centred on the view, and scales it with the zoom so it fills the screen the
/// same way at any zoom: at the default zoom it has its authored size, when the camera shows twice as much it is
/// twice as large.
/// </summary>
public sealed class BgController : AController, IDisposable
{
    private readonly Transform _transform;
    private readonly ICameraModel _cameraModel;
    private readonly float _defScale;
    private readonly float _defZoom;

    public BgController(Transform transform, ICameraModel cameraModel, BgView.Settings settings)
    {
        _transform = transform;
        _cameraModel = cameraModel;
        // Made as a child of the camera (the factory places it), centred on the view.
        _transform.LocalPosition = new Vector3(0, 0, -ConfigModel.Camera.DefZ);
        _defScale = _transform.LocalScale.X;
        _defZoom = ConfigModel.Camera.DefZoom;
        if (transform.SceneObject.GetComponent<HorizonView>() is { } horizon) horizon.HorizonY = settings.HorizonY;
        _cameraModel.OnZoomChanged += CameraModel_OnZoomChanged;
        CameraModel_OnZoomChanged(_cameraModel.Zoom);
    }

    private void CameraModel_OnZoomChanged(float zoom)
    {
        float s = _defScale * zoom / _defZoom;
        _transform.LocalScale = new Vector3(s, s, 1);
    }

    public void Dispose() => _cameraModel.OnZoomChanged -= CameraModel_OnZoomChanged;
}

using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Grid;

namespace Jibworks.Cameras;

/// <summary>Keeps the garage view inside the build grid: zooms that would show past it are refused, moves clamped.</summary>
public sealed class CameraGridLimitsModel : IModel, IInitializable, IDisposable
{
    private readonly ICameraModel _cameraModel;
    private readonly GridModel _gridModel;

    public CameraGridLimitsModel(ICameraModel cameraModel, GridModel gridModel)
    {
        _cameraModel = cameraModel;
        _gridModel = gridModel;
    }

    private static float Aspect => (float)Engine.Rendering.Camera.ScreenWidth / Math.Max(1, Engine.Rendering.Camera.ScreenHeight);

    public void Initialize()
    {
        _cameraModel.OnZoomChangeFilter = Filter;
        _cameraModel.OnZoomChanged += OnZoomChanged;
        _cameraModel.OnPositionChanged += OnPositionChanged;
        Clamp();
    }

    public void Dispose()
    {
        if (_cameraModel.OnZoomChangeFilter == Filter) _cameraModel.OnZoomChangeFilter = null;
        _cameraModel.OnZoomChanged -= OnZoomChanged;
        _cameraModel.OnPositionChanged -= OnPositionChanged;
    }

    /// <summary>Just inside the widest view that still shows nothing past the grid.</summary>
    public const float EdgeMargin = 1e-3f;

    /// <summary>
    /// A zoom that would show beyond the grid becomes the widest one that does not, rather than being refused:
    /// refused, the view would stop short of the edge a wheel step away from it, and a build taller than that view
    /// (which asks for more) would get no zoom-out at all when the garage frames it.
    /// </summary>
    public float Filter(float zoom)
    {
        var e = _gridModel.TotalBounds.Extents;
        float widest = MathF.Min(e.Y, e.X / Aspect) - EdgeMargin;
        return MathF.Min(zoom, widest);
    }

    private void OnZoomChanged(float _) => Clamp();

    private void OnPositionChanged(Vector3 _) => Clamp();

    public void Clamp()
    {
        var e = _gridModel.TotalBounds.Extents;
        float z = _cameraModel.Zoom, a = Aspect;
        if (z >= e.Y)
        {
            _cameraModel.SetPosition(Vector3.Zero, silent: true);
            return;
        }
        var p = _cameraModel.RealPosition;
        float x = ClampBetween(p.X, a * z - e.X, e.X - a * z);
        float y = ClampBetween(p.Y, z - e.Y, e.Y - z);
        _cameraModel.SetPosition(new Vector3(x, y, p.Z), silent: true);
    }

    private static float ClampBetween(float v, float a, float b) => Math.Clamp(v, Math.Min(a, b), Math.Max(a, b));
}

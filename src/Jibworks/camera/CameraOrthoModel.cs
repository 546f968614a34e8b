/*
 * Moves and zooms one engine camera, which itself holds the current position and zoom. Construct
 * must supply that camera before either is read or set. Each change is written to the camera first
 * and announced afterwards, so listeners read the new state.
 */
using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;

namespace Jibworks.Cameras;

/// <summary>The orthographic camera of a scene: moves keep the camera's depth, zooms stay within the limits.</summary>
public class CameraOrthoModel : ICameraModel, IModel
{
    private float _defZoom;

    public Engine.Rendering.Camera Camera { get; private set; } = null!;

    public void Construct(Engine.Rendering.Camera camera) => Camera = camera;

    public event Action<Vector3>? OnPositionChanged;
    public event Action<float>? OnZoomChanged;

    public Func<float, float>? OnZoomChangeFilter { get; set; }

    public Vector3 ScreenToWorldPoint(Vector3 screenPos) => Camera.ScreenToWorldPoint(screenPos) with { Z = 0 };

    /// <summary>
    /// Silent lets a listener correct the position without being called again, as
    /// CameraGridLimitsModel does when it clamps after a move.
    /// </summary>
    public void SetPosition(Vector3 pos, bool silent = false)
    {
        var p = new Vector3(pos.X, pos.Y, ConfigModel.Camera.DefZ);
        Camera.Transform.Position = p;
        if (!silent) OnPositionChanged?.Invoke(p);
    }

    public Vector3 RealPosition => Camera.Transform.Position;

    public Vector3 WordlPosition => RealPosition with { Z = 0 };

    public virtual float Zoom => Camera.OrthographicSize;

    public virtual void SetZoom(float zoom, bool silent = false)
    {
        zoom = Math.Clamp(zoom, ConfigModel.Camera.MinZoom, ConfigModel.Camera.MaxZoom);
        // The filter gets the clamped value and its answer is final: with limits of 2 to 10, a
        // request for 50 reaches it as 10, and a filter capping at 7 leaves 7.
        if (OnZoomChangeFilter != null) zoom = OnZoomChangeFilter(zoom);
        Camera.OrthographicSize = zoom;
        if (!silent) OnZoomChanged?.Invoke(zoom);
    }

    /// <summary>
    /// Zero means unset, so SetDefZoom(0) brings back the configured default.
    /// </summary>
    public float DefZoom => _defZoom != 0 ? _defZoom : ConfigModel.Camera.DefZoom;

    public void SetDefZoom(float defZoom) => _defZoom = defZoom;
}

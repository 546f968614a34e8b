using System.Numerics;

namespace Jibworks.Cameras;

/// <summary>The scene's camera as the game reads and moves it. Zoom is half the visible height in world units.</summary>
public interface ICameraModel
{
    Engine.Rendering.Camera Camera { get; }
    Vector3 ScreenToWorldPoint(Vector3 screenPos);
    event Action<Vector3>? OnPositionChanged;
    void SetPosition(Vector3 pos, bool silent = false);
    Vector3 RealPosition { get; }
    /// <summary>The position with z = 0.</summary>
    Vector3 WordlPosition { get; }
    event Action<float>? OnZoomChanged;
    /// <summary>May alter or refuse (by answering the current zoom) a new zoom.</summary>
    Func<float, float>? OnZoomChangeFilter { get; set; }
    void SetZoom(float zoom, bool silent = false);
    float Zoom { get; }
    float DefZoom { get; }
    void SetDefZoom(float defZoom);
}

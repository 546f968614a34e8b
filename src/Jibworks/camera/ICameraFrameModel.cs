namespace Jibworks.Cameras;

/// <summary>A camera model that works every frame (panning, zooming), driven by <see cref="CameraFrameView"/>.</summary>
public interface ICameraFrameModel
{
    void Tick();
}

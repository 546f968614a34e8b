namespace Jibworks.Cameras;

/// <summary>
/// The level's camera model: the follow rig drives the main camera, so the zoom read and written here is the rig's
/// lens, unclamped (a build taller than the widest zoom asks for more and gets it). The main camera is set within
/// the limits as well, for the frame before the rig runs.
/// </summary>
public sealed class CameraCmOrthoModel : CameraOrthoModel
{
    private CameraFollowRig _rig = null!;

    public void Construct(CameraFollowRig rig) => _rig = rig;

    public CameraFollowRig Rig => _rig;

    public override float Zoom => _rig.Lens;

    public override void SetZoom(float zoom, bool silent = false)
    {
        _rig.Lens = zoom;
        base.SetZoom(zoom, silent);
    }
}

using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;

namespace Jibworks.Cameras;

/// <summary>Runs the scene's per-frame camera models from the camera object.</summary>
public sealed class CameraFrameView : Behaviour, IView
{
    private ICameraFrameModel[] _models = Array.Empty<ICameraFrameModel>();

    public void Construct(ICameraFrameModel[] models) => _models = models;

    protected override void Update()
    {
        foreach (var m in _models) m.Tick();
    }
}

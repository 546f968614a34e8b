using Jibworks.Engine.Composition;

namespace Jibworks.Cameras;

/// <summary>
/// Every scene with a world: the touch dispatcher and the per-frame driver of camera models, both on the scene's
/// main camera (bound before this runs).
/// </summary>
public sealed class CameraInteractionInstaller : Installer
{
    public override void InstallBindings()
    {
        var camera = Container.Resolve<Engine.Rendering.Camera>();
        Container.Bind<CameraMouseInteractionView>().FromNewComponentOn(camera.SceneObject).NonLazy();
        Container.Bind<CameraFrameView>().FromNewComponentOn(camera.SceneObject).NonLazy();
    }
}

using Jibworks.Engine.Composition;

namespace Jibworks.Cameras;

/// <summary>
/// The level's camera: the follow rig on the main camera (bound before this runs), what it follows, the speed zoom
/// and the camera model that reads and sets the rig's lens. Install <see cref="CameraInteractionInstaller"/> too,
/// which runs the speed zoom every frame.
/// </summary>
public sealed class CameraConstructionInstaller : Installer
{
    public override void InstallBindings()
    {
        var camera = Container.Resolve<Engine.Rendering.Camera>();
        Container.Bind<CameraFollowRig>().FromNewComponentOn(camera.SceneObject).NonLazy();
        Container.BindInterfacesAndSelfTo<CameraCmFollowModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<CameraDynamicFollowZoomModel>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<CameraCmOrthoModel>().AsSingle();
    }
}

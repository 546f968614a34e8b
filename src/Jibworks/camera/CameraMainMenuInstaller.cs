/*
 * Binds the camera model alone, without the garage's panning, wheel zoom or grid limits.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Cameras;

public sealed class CameraMainMenuInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<CameraOrthoModel>().AsSingle();
}

using Jibworks.Engine.Composition;

namespace Jibworks.Cameras;

/// <summary>The garage camera: panning with a glide, wheel zoom and the grid limits.</summary>
public sealed class CameraManufactureInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<CameraOrthoModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<CameraManualMoveModel>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<CameraManualZoomModel>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<CameraGridLimitsModel>().AsSingle().NonLazy();
    }
}

using Jibworks.Cameras;
using Jibworks.Engine.Composition;

namespace Jibworks.Construction;

/// <summary>The level's camera: an orthographic camera that follows the crane inside the stage's bounds.</summary>
public sealed class CameraConstructionStandInInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<CameraOrthoModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelCameraFollow>().AsSingle();
    }
}

/*
 * Creates the main camera object at the configured depth and zoom, and binds a given camera as a
 * ready instance, so that CameraInteractionInstaller can resolve it afterwards.
 */
using Jibworks.Core.Config;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Rendering;

namespace Jibworks.Cameras;

/// <summary>The scene's main camera.</summary>
public sealed class CameraInstaller : Installer
{
    private readonly Camera _camera;

    public CameraInstaller(Camera camera) => _camera = camera;

    public override void InstallBindings() => Container.BindInstance(_camera);

    /// <summary>The authored camera object every scene with a world has.</summary>
    public static Camera CreateMainCamera(Engine.Core.Scene scene, Color background)
    {
        var obj = scene.Create("MainCamera");
        obj.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, ConfigModel.Camera.DefZ);
        var camera = obj.AddComponent<Camera>();
        // Half the visible height: a value of 5 would show 10 world units from bottom to top.
        camera.OrthographicSize = ConfigModel.Camera.DefZoom;
        camera.BackgroundColor = background;
        return camera;
    }
}

/*
 * Sets up one level scene for the camera tests and steps it frame by frame. The constructor
 * registers the scene, loads it, makes the camera follow Body and runs a single frame, so a test
 * starts with a working rig. Tests then change the body's velocity or the camera models, call Run,
 * and read the result through the properties, which resolve from the scene's container.
 */
using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Physics;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Cameras;

/// <summary>
/// A level's camera composed with the game's installers on a 16:9 screen, and a gravity-free body to follow that
/// the test drives at a set velocity.
/// </summary>
internal sealed class LevelCameraFixture : IDisposable
{
    public LevelCameraFixture(Vector2? start = null)
    {
        Runtime = TestRuntime.Create();
        // The callback fills Container and Body, and LoadNow runs it. SetFollowTo needs both, so
        // it has to come after the load.
        Runtime.Scenes.Register("Construction", scene =>
        {
            var camera = CameraInstaller.CreateMainCamera(scene, Jibworks.Engine.Rendering.Color.White);
            Container = SceneComposition.Compose(scene, new DiContainer(), new CameraInstaller(camera),
                new CameraConstructionInstaller(), new CameraInteractionInstaller());
            var obj = scene.Create("Base");
            obj.Transform.Position = new Vector3(start ?? Vector2.Zero, 0);
            Body = obj.AddComponent<Rigidbody2D>();
            // With neither gravity nor damping, a velocity set by a test stays as it is until the
            // test changes it.
            Body.GravityScale = 0;
            Body.LinearDamping = 0;
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(2, 1) });
        });
        Scene = Runtime.Scenes.LoadNow("Construction");
        Follow.SetFollowTo(Body.Transform);
        Runtime.Tick(1 / 60f);
    }

    public GameRuntime Runtime { get; }

    public Scene Scene { get; }

    public DiContainer Container { get; private set; } = null!;

    public Rigidbody2D Body { get; private set; } = null!;

    public ICameraModel CameraModel => Container.Resolve<ICameraModel>();

    public ICameraFollowModel Follow => Container.Resolve<ICameraFollowModel>();

    public ICameraBoundsModel StageBounds => Container.Resolve<ICameraBoundsModel>();

    public CameraFollowRig Rig => Container.Resolve<CameraFollowRig>();

    public Jibworks.Engine.Rendering.Camera Camera => Container.Resolve<Jibworks.Engine.Rendering.Camera>();

    /// <summary>Run at <paramref name="fps"/> frames a second for <paramref name="seconds"/>, calling <paramref name="each"/> after every frame.</summary>
    public void Run(float seconds, float fps = 60, Action? each = null)
    {
        // Rounded rather than cut off, so that a product just below a whole number doesn't lose a
        // frame: 0.25 s at 144 gives 36 frames, and 1 / 60 s at 60 gives one.
        int frames = (int)MathF.Round(seconds * fps);
        for (int i = 0; i < frames; i++)
        {
            Runtime.Tick(1 / fps);
            each?.Invoke();
        }
    }

    public void Dispose() => Runtime.Shutdown();
}

using System.Numerics;
using Jibworks.Core.Settings;
using Jibworks.Core.Types;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Fx;
using Jibworks.Ground;
using Jibworks.Sfx;
using Jibworks.Stage.Maps;
using Jibworks.Tests.Harness;
using Jibworks.Tests.Particles;
using Jibworks.Tests.Sfx;

namespace Jibworks.Tests.Fx;

/// <summary>
/// A scene composed with the level's effects and the scene's sound controller, on the player's sound setting and a
/// recording sound device; helpers for ground pieces and bodies to aim effects at.
/// </summary>
internal sealed class LevelFx : IDisposable
{
    private readonly TempFolder _folder = new("fx");

    public LevelFx(bool soundOn = true)
    {
        Audio = RecordingAudio.Install();
        Settings = new SettingsModel { Store = _folder.Store };
        if (!soundOn) Settings.SwitchSound(false);
        var global = new DiContainer();
        global.BindInstance(Settings);
        global.BindInstance(SfxGlobalRepository.FromClips(AudioClipRegistry.Shared));
        Container = SceneComposition.Compose(Frames.Scene, global, new SfxInstaller(), new FxsInstaller());
    }

    public ParticleScene Frames { get; } = new();

    public Scene Scene => Frames.Scene;

    public DiContainer Container { get; }

    public RecordingAudio Audio { get; }

    public SettingsModel Settings { get; }

    public T Resolve<T>() => Container.Resolve<T>();

    /// <summary>Ground of a kind whose top runs along y = 0 from x = −20 to 20.</summary>
    public GroundView Ground(GroundType type, float from = -20f, float to = 20f)
    {
        Vector2[] outline = { new(from, -4f), new(to, -4f), new(to, 0f), new(from, 0f) };
        var def = new GroundDef(new MapObjectRef(1, type.ToString(), "ground"), outline, type, GroundEdge.Auto, SurfaceType.Ground);
        return GroundPieceBuilder.Build(Scene, def, null);
    }

    /// <summary>A weightless dynamic box body at <paramref name="at"/>.</summary>
    public Rigidbody2D Body(Vector2 at, float mass = 1f, int layer = PhysicsLayers.Default, string name = "Body")
    {
        var obj = Scene.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = new Vector3(at, 0f);
        var body = obj.AddComponent(new Rigidbody2D { Mass = mass, GravityScale = 0f });
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f) });
        return body;
    }

    public void Dispose()
    {
        Audio.Dispose();
        _folder.Dispose();
    }
}

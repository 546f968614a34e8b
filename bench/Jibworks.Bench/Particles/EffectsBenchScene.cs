using System.Numerics;
using Jibworks.Art;
using Jibworks.Art.Catalog;
using Jibworks.Core.Settings;
using Jibworks.Core.Types;
using Jibworks.Engine.Audio;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Fx;
using Jibworks.Ground;
using Jibworks.Sfx;
using Jibworks.Stage.Maps;
using Jibworks.Core.Config;

namespace Jibworks.Bench.Particles;

/// <summary>
/// A stretch of level for the effects' frame benchmark: dust and sand ground, two wheels spinning on them, a pile of
/// shatter pieces, the level's effects installed (pools made and woken) and the sound controller, sound on. With
/// <c>effects</c> every kind plays at once, in step with the frames: metal, wood and paper sparks, box fragments and
/// a part explosion spawned on a beat that keeps each pool busy, malfunction sparks on a strained part, a splash
/// under each wheel, and the physical explosion's push through the pile every second. Without, the same scene runs
/// with nothing spawned: the anchor.
/// </summary>
internal sealed class EffectsBenchScene
{
    private readonly Collider2D[] _hits = new Collider2D[PhysExplosionView.MaxColliders];
    private readonly bool _effects;
    private readonly SparksFxView.Factory _sparks;
    private readonly WoodSparksFxView.Factory _wood;
    private readonly PaperSparksFxView.Factory _paper;
    private readonly BoxFragmentsFxView.Factory _box;
    private readonly MalfunctionExplosionsFxView.Factory _explosions;
    private readonly PhysExplosionView.Settings _blast = new(200f, 1.5f, 0.2f, new Vector3(8f, -0.2f, 0f), 1 << GameLayers.Shatters);
    private readonly Transform _girder;
    private long _frame;

    public EffectsBenchScene(bool effects)
    {
        _effects = effects;
        SpriteCatalog.LoadGameSprites().RegisterInto(SpriteRegistry.Shared, AtlasDensity.Default);
        if (AudioClipRegistry.Shared.Count == 0)
            AudioClipRegistry.Shared.LoadFolder(Path.Combine(AssetLocator.AssetsFolder(), "sfx"), AudioSystem.Backend);
        Runtime = new GameRuntime();
        Runtime.Scenes.Register("Level", _ => { });
        Scene = Runtime.Scenes.LoadNow("Level");
        var camera = Scene.Create("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 6f;
        Ground(1, GroundType.Dust, -20f, 0f);
        Ground(2, GroundType.Sand, 0f, 20f);
        _girder = Scene.Create("Girder").Transform;

        var global = new DiContainer();
        global.BindInstance(new SettingsModel());
        global.BindInstance(SfxGlobalRepository.FromClips(AudioClipRegistry.Shared));
        var container = SceneComposition.Compose(Scene, global, new SfxInstaller(), new FxsInstaller());
        _sparks = container.Resolve<SparksFxView.Factory>();
        _wood = container.Resolve<WoodSparksFxView.Factory>();
        _paper = container.Resolve<PaperSparksFxView.Factory>();
        _box = container.Resolve<BoxFragmentsFxView.Factory>();
        _explosions = container.Resolve<MalfunctionExplosionsFxView.Factory>();

        var splashes = container.Resolve<WheelSplashFxView.Factory>();
        foreach (float x in new[] { -4f, 4f })
        {
            var tyre = Wheel(x);
            if (effects) splashes.Create().SetWheelCollider(tyre);
        }
        for (int i = 0; i < 10; i++)
        {
            var piece = Scene.Create("Piece " + i);
            piece.Layer = GameLayers.Shatters;
            piece.Transform.Position = new Vector3(7f + (i % 5) * 0.42f, 0.2f + (i / 5) * 0.42f, 0f);
            piece.AddComponent(new Rigidbody2D { Mass = 2.5f, CanSleep = false });
            piece.AddComponent(new BoxCollider2D { Size = new Vector2(0.38f) });
        }
        if (effects)
        {
            var strained = container.Resolve<MalfunctionSparksFxView.Factory>().Create(new APosFxView.Settings { Pos = new Vector3(-8f, 1.5f, 0f) });
            strained.SetIntensity(0.6f);
        }
    }

    public GameRuntime Runtime { get; }

    public Scene Scene { get; }

    /// <summary>One frame: the beat's spawns (with effects), the frame loop, and the draw pass into <paramref name="sink"/>.</summary>
    public void Frame(CountingDrawSink sink)
    {
        if (_effects) Beat(_frame);
        _frame++;
        Runtime.Tick(1f / 60f);
        sink.Reset();
        SceneRenderer.Render(Scene, sink);
    }

    private void Beat(long frame)
    {
        float x = (frame % 17) * 0.5f - 4f;
        if (frame % 6 == 0) _sparks.Create(new Vector3(x, 1f, 0f), new Vector3(2f, 1f, 0f), _girder);
        if (frame % 12 == 3) _wood.Create(new Vector3(x, 1.5f, 0f), new Vector3(0f, 8f, 0f));
        if (frame % 24 == 5) _paper.Create(new Vector3(x, 1.2f, 0f), new Vector3(4f, 0f, 0f));
        if (frame % 24 == 17) _box.Create(new Vector3(x, 0.8f, 0f), new Vector3(4f, 2f, 0f));
        if (frame % 240 == 9) _explosions.Create(new Vector3(x, 1f, 0f), new Vector3(0f, 0f, 1f));
        if (frame % 60 == 30) PhysExplosionView.Push(Scene.Physics, _blast, _hits);
    }

    private CircleCollider2D Wheel(float x)
    {
        var wheel = Scene.Create("Wheel");
        wheel.Transform.Position = new Vector3(x, 0.4f, 0f);
        wheel.AddComponent(new Rigidbody2D { Mass = 2f, GravityScale = 0f, CanSleep = false });
        var tyre = wheel.AddComponent(new CircleCollider2D { Radius = 0.42f, Friction = 1f });
        wheel.AddComponent(new HingeJoint2D { UseMotor = true, MaxMotorTorque = 10000f, MotorSpeed = x < 0 ? -700f : 700f });
        return tyre;
    }

    private void Ground(int id, GroundType type, float from, float to)
    {
        Vector2[] outline = { new(from, -6f), new(to, -6f), new(to, 0f), new(from, 0f) };
        GroundPieceBuilder.Build(Scene, new GroundDef(new MapObjectRef(id, type.ToString(), "ground"), outline, type, GroundEdge.Auto, SurfaceType.Ground), null);
    }
}

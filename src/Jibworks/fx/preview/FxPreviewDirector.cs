/*
 * Runs the ten-station effects preview: Set resolves the factories and builds the props and
 * bodies, then Update drives everything from one clock, _time. Each repeating burst keeps a due
 * time; when the clock reaches it, Update plays the effect and books the next one. Fire creates no
 * effect itself but moves a station's due time, so a later Update starts it. The girder, the
 * strained tower and the wheels follow the clock directly. Set must run once before the first
 * Update, because the factories, girder and strain effect are null until then.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Timing;
using Jibworks.Core.Config;

namespace Jibworks.Fx.Preview;

/// <summary>
/// Sets the stations of the effects' preview and starts their effects on their own beat, staggered so that a
/// screenshot catches them at different moments: hits every second or so, a tower that strains and eases, a part
/// that blows every few seconds, wheels that spin one way, stop and spin the other, a pile that is blown apart and
/// put back, and welds that start again as they end.
/// </summary>
public sealed class FxPreviewDirector : Behaviour
{
    public const float WheelSpin = 720f;
    /// <summary>
    /// The collider's radius and the height of the wheel's centre both follow this value, so
    /// changing it keeps the tyre touching the ground.
    /// </summary>
    public const float WheelRadius = 0.42f;

    /// <summary>
    /// Each body is kept with its starting point, which is what ResetPile puts it back to.
    /// </summary>
    private readonly List<(Rigidbody2D Body, Vector2 Home)> _pile = new();
    private readonly HingeJoint2D[] _wheels = new HingeJoint2D[2];
    private SparksFxView.Factory _sparks = null!;
    private WoodSparksFxView.Factory _woodSparks = null!;
    private PaperSparksFxView.Factory _paperSparks = null!;
    private BoxFragmentsFxView.Factory _boxFragments = null!;
    private MalfunctionExplosionsFxView.Factory _explosions = null!;
    private PhysExplosionView.Factory _physExplosions = null!;
    private WeldFxView.Factory _welds = null!;
    private MalfunctionSparksFxView _strain = null!;
    private Transform _girder = null!;
    /// <summary>
    /// Seconds summed from the frame times; the due times below are points on this clock, not
    /// intervals.
    /// </summary>
    private float _time;
    /// <summary>
    /// The first due times differ so that the stations do not all go off together.
    /// </summary>
    private float _nextMetal = 0.3f, _nextWood = 0.5f, _nextPaper = 0.7f, _nextBox = 0.9f, _nextBlast = 0.4f;
    /// <summary>
    /// A negative _nextReset means no reset is booked. _nextWeld starts at 0, so the welds play on
    /// the first Update.
    /// </summary>
    private float _nextPush = 1.2f, _nextReset = -1f, _nextWeld;

    /// <summary>The blast pushed through the pile: the cargo's own settings, a little wider.</summary>
    public static readonly PhysExplosionView.Settings PileBlast = new(200f, 1.5f, 0.2f, Vector3.Zero, FxPreviewScene.ShattersMask);

    public IReadOnlyList<HingeJoint2D> Wheels => _wheels;

    public MalfunctionSparksFxView Strain => _strain;

    /// <summary>
    /// Call it once only: a second call would build the props again and add ten more entries to
    /// _pile.
    /// </summary>
    public void Set(DiContainer container)
    {
        _sparks = container.Resolve<SparksFxView.Factory>();
        _woodSparks = container.Resolve<WoodSparksFxView.Factory>();
        _paperSparks = container.Resolve<PaperSparksFxView.Factory>();
        _boxFragments = container.Resolve<BoxFragmentsFxView.Factory>();
        _explosions = container.Resolve<MalfunctionExplosionsFxView.Factory>();
        _physExplosions = container.Resolve<PhysExplosionView.Factory>();
        _welds = container.Resolve<WeldFxView.Factory>();
        // The component must already sit on an object in a scene, as it does when the scene
        // builder adds it before calling this.
        var scene = SceneObject.Scene!;

        // Metal: a boom sliding to and fro on the ground, its sparks riding with it.
        _girder = scene.Create("Girder").Transform;
        _girder.Position = new Vector3(X(0), 0.5f, 0f);
        for (int i = -1; i <= 1; i++)
        {
            // The steps −1, 0 and 1 give the start, middle and end sprites, one unit apart; as
            // children of _girder, they all move when Update moves it.
            var piece = FxPreviewScene.Prop(scene, "Girder " + i, i < 0 ? "Boom_Start" : i > 0 ? "Boom_End" : "Boom_Mid", new Vector2(X(0) + i, 0.5f));
            piece.Transform.SetParent(_girder, true);
        }
        FxPreviewScene.Prop(scene, "Crates", "Crate", new Vector2(X(1), 0.5f));
        FxPreviewScene.Prop(scene, "Crate on top", "Crate_Small", new Vector2(X(1) + 0.1f, 1.35f), rotation: 8f);
        FxPreviewScene.Prop(scene, "Carton", "Crate_Small", new Vector2(X(2), 0.35f)).Color = Color.FromHex("#f0dcc0");
        FxPreviewScene.Prop(scene, "Box", "Crate", new Vector2(X(3), 0.5f));

        // A strained tower: the sparks sit where it joins its foot.
        for (int i = 0; i < 3; i++)
            FxPreviewScene.Prop(scene, "Tower " + i, i == 0 ? "Tower_Start" : i == 2 ? "Tower_End" : "Tower_Mid", new Vector2(X(4), 0.5f + i));
        // Created once and kept, unlike the bursts: Update starts, stops and strengthens this same
        // view. Height 1 lies midway between the lowest tower pieces, centred at 0.5 and 1.5.
        _strain = container.Resolve<MalfunctionSparksFxView.Factory>().Create(new APosFxView.Settings { Pos = new Vector3(X(4), 1f, 0f) });

        FxPreviewScene.Prop(scene, "Wreck", "Boom_Start", new Vector2(X(5) - 0.4f, 0.45f), rotation: 12f);
        FxPreviewScene.Prop(scene, "Wreck end", "Boom_End", new Vector2(X(5) + 0.7f, 0.3f), rotation: -20f);

        var splashes = container.Resolve<WheelSplashFxView.Factory>();
        _wheels[0] = Wheel(scene, splashes, X(6));
        _wheels[1] = Wheel(scene, splashes, X(7));

        for (int i = 0; i < 10; i++)
        {
            // Two rows of five: i % 5 picks the column and i / 5 the row. Piece 7 is in column 2,
            // row 1, so it stands at X(8) − 0.06, 0.62. The 0.42 step leaves a gap of 0.04 between
            // colliders 0.38 wide.
            var at = new Vector2(X(8) - 0.9f + (i % 5) * 0.42f, 0.2f + (i / 5) * 0.42f);
            var piece = scene.Create("Piece " + i);
            // PileBlast's mask holds only this layer's bit, so a piece on another layer would fall
            // outside the blast's mask.
            piece.Layer = GameLayers.Shatters;
            piece.Transform.Position = new Vector3(at, 0f);
            var body = piece.AddComponent(new Rigidbody2D { Mass = 2.5f });
            piece.AddComponent(new BoxCollider2D { Size = new Vector2(0.38f), Friction = 0.6f });
            var look = piece.AddComponent(new SpriteRenderer { Sprite = Sprite("Crate_Small"), SortingLayerName = "Crane" });
            look.Transform.LocalScale = new Vector3(0.38f / 0.7f, 0.38f / 0.7f, 1f);
            _pile.Add((body, at));
        }

        for (int i = -1; i <= 1; i++)
            FxPreviewScene.Prop(scene, "Base " + i, i < 0 ? "BaseWheelsStarter_Start" : i > 0 ? "BaseWheelsStarter_End" : "BaseWheelsStarter_Mid", new Vector2(X(9) + i, 0.5f));
        FxPreviewScene.Prop(scene, "Welded tower", "Tower_Start", new Vector2(X(9), 1.5f));
    }

    /// <summary>Start the effect of <paramref name="station"/> now (the camera does when it arrives there).</summary>
    public void Fire(int station)
    {
        float now = _time;
        switch (station)
        {
            // A due time equal to the current clock passes the t >= test in the next Update, which
            // also books the following beat from there. Stations 4, 6 and 7 have no case because
            // they run continuously.
            case 0: _nextMetal = now; break;
            case 1: _nextWood = now; break;
            case 2: _nextPaper = now; break;
            case 3: _nextBox = now; break;
            case 5: _nextBlast = now; break;
            case 8:
                // Drops any reset still booked, which could otherwise come due in the 0.3 seconds
                // before the new push. The pile is put back first so that the blast meets it
                // whole.
                _nextReset = -1f;
                ResetPile();
                _nextPush = now + 0.3f;
                break;
            case 9: _nextWeld = now; break;
        }
    }

    private static float X(int station) => FxPreviewScene.StationX(station);

    /// <summary>
    /// A name missing from the registry gives null instead of reaching Get, so the prop is still
    /// built, only without a picture.
    /// </summary>
    private static Sprite? Sprite(string name) => SpriteRegistry.Shared.Has(name) ? SpriteRegistry.Shared.Get(name) : null;

    private static HingeJoint2D Wheel(Scene scene, WheelSplashFxView.Factory splashes, float x)
    {
        var wheel = scene.Create("Wheel");
        // Pressed a hair into the ground, held there by its axle.
        wheel.Transform.Position = new Vector3(x, WheelRadius - 0.02f, 0f);
        wheel.AddComponent(new Rigidbody2D { Mass = 2f, GravityScale = 0f });
        var tyre = wheel.AddComponent(new CircleCollider2D { Radius = WheelRadius, Friction = 1f });
        wheel.AddComponent(new SpriteRenderer { Sprite = Sprite("Wheel_StandardRubberized"), SortingLayerName = "Crane" });
        var axle = wheel.AddComponent(new HingeJoint2D { UseMotor = true, MaxMotorTorque = 10000f });
        // The splash is tied to this tyre's collider, while the returned joint lets Update drive
        // the spin.
        splashes.Create().SetWheelCollider(tyre);
        return axle;
    }

    private void ResetPile()
    {
        foreach (var (body, home) in _pile)
        {
            // Velocities are cleared along with the pose; otherwise the pieces would carry the
            // blast's motion on from their home places.
            body.Position = home;
            body.Rotation = 0f;
            body.LinearVelocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        float t = _time;

        // Swings 0.7 either side of the station, one full sway taking about 4.8 seconds (2π /
        // 1.3).
        _girder.Position = new Vector3(X(0) + 0.7f * MathF.Sin(t * 1.3f), 0.5f, 0f);
        if (t >= _nextMetal)
        {
            // The next beat counts from now, not from the missed due time, so a long frame delays
            // the rhythm instead of causing a run of catch-up bursts. The other timers work the
            // same way.
            _nextMetal = t + 0.8f;
            float side = MathF.Sin(t * 3.1f) > 0 ? 1f : -1f;
            _sparks.Create(_girder.Position + new Vector3(side * 0.6f, 0.35f, 0f), new Vector3(side * 1.6f, 0.8f, 0f), _girder);
        }
        if (t >= _nextWood)
        {
            _nextWood = t + 1.1f;
            _woodSparks.Create(new Vector3(X(1) + 0.45f, 1.1f, 0f), new Vector3(6f, 0f, 0f));
        }
        if (t >= _nextPaper)
        {
            _nextPaper = t + 1.2f;
            _paperSparks.Create(new Vector3(X(2), 0.7f, 0f), new Vector3(0f, 5f, 0f));
        }
        if (t >= _nextBox)
        {
            _nextBox = t + 1.4f;
            _boxFragments.Create(new Vector3(X(3) + 0.4f, 0.9f, 0f), new Vector3(4f, 1f, 0f));
        }

        // The tower strains for two seconds, harder and harder, then rests for one.
        float phase = t % 3f;
        if (phase < 2f)
        {
            if (!_strain.IsPlaying) _strain.PlayEmission();
            // Rises from 0.3 at phase 0 through 0.65 at phase 1 towards 1 at phase 2.
            float tension = 0.3f + 0.7f * phase / 2f;
            _strain.SetIntensity(tension);
        }
        else if (_strain.IsPlaying)
        {
            _strain.StopEmission();
        }

        if (t >= _nextBlast)
        {
            _nextBlast = t + 7.5f;
            _explosions.Create(new Vector3(X(5), 0.6f, 0f), new Vector3(0f, 0f, 1.2f));
        }

        // Each wheel: spin one way, rest, spin the other way, rest; the two out of step.
        for (int i = 0; i < _wheels.Length; i++)
        {
            // The second wheel runs 1.5 seconds ahead in the six-second cycle. At t = 1.5 the
            // first has w = 1.5 and turns at −720, while the second has w = 3 and turns at +720.
            float w = (t + i * 1.5f) % 6f;
            _wheels[i].MotorSpeed = w < 2.5f ? -WheelSpin : w < 3f ? 0f : w < 5.5f ? WheelSpin : 0f;
        }

        if (t >= _nextPush)
        {
            _nextPush = t + 5f;
            // The reset comes 1.5 seconds before the next push, so the pile has time to settle.
            // The first push at about 1.2 is followed by a reset near 4.7 and a push near 6.2.
            _nextReset = t + 3.5f;
            // Centred 0.2 below the ground's surface, so the push reaches the pile from beneath.
            _physExplosions.Create(PileBlast, new Vector3(X(8), -0.2f, 0f));
        }
        // The first test is needed because the clock is always past −1; without it, the pile would
        // be reset on every frame.
        if (_nextReset > 0 && t >= _nextReset)
        {
            _nextReset = -1f;
            ResetPile();
        }

        if (t >= _nextWeld)
        {
            _nextWeld = t + 2.6f;
            // Both welds lie at height 1, halfway between the base pieces' centres at 0.5 and the
            // tower's at 1.5. The edge weld runs one unit, centred on the left base piece.
            _welds.Create(new WeldFxView.Settings { ContactSurfaceType = ContactSurfaceType.Point, From = new Vector3(X(9), 1f, 0f) });
            _welds.Create(new WeldFxView.Settings
            {
                ContactSurfaceType = ContactSurfaceType.Edge,
                From = new Vector3(X(9) - 1.5f, 1f, 0f),
                To = new Vector3(X(9) - 0.5f, 1f, 0f),
            });
        }
    }
}

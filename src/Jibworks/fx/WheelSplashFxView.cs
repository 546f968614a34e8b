using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Physics;
using Jibworks.Ground;

namespace Jibworks.Fx;

/// <summary>
/// What a driven wheel throws up: dust on dry earth, sand on sand, nothing on rock, steel or anything that is not
/// ground. One per wheel for the wheel's life. Every physics step it reads the wheel's contact and its spin ω
/// (degrees per second): above 90 the spray comes from the bottom of the wheel, leaning back against the way the
/// wheel rolls (0.075° per °/s), as fast and as thick as the spin (start speed × 0.0025 |ω|, |ω| / 20 particles a
/// second up to the ground effect's own rate, a sixth of that per unit travelled). The ground effects are made the
/// first time the wheel meets their ground and kept; the rates are touched only when the rounded rate changes.
/// </summary>
public sealed partial class WheelSplashFxView : AFxView
{
    public const float _MIN_ANGULAR_VELOCITY = 90f;
    public const float _RATE_TO_VELOCITY_FACTOR = 0.05f;
    public const float _ANGLE_TO_VELOCITY_FACTOR = 0.075f;
    public const float _SPEED_TO_VELOCITY_FACTOR = 0.0025f;

    /// <summary>The spray never leans flatter than this from straight up: past it, it would run into the ground.</summary>
    public const float MaxLean = 75f;

    private readonly ContactPoint2D[] _groundContacts = new ContactPoint2D[1];
    private readonly Dictionary<GroundType, GroundFx> _groundFxs = new();
    private CircleCollider2D? _wheelCollider;
    private Rigidbody2D? _wheelRb;
    private float _initRotation;
    private int _lastEmissionRate;
    private int _maxEmissionRate;
    private FloatRange _maxParticlesSpeed;
    private SceneObject? _contactGroundGo;
    private GroundType _contactGroundType;
    private DustSplashFxView.Factory? _dustFactory;
    private SandSplashFxView.Factory? _sandFactory;
    private ParticleSystem? _currentPs;
    private GroundFx? _current;

    public CircleCollider2D? WheelCollider => _wheelCollider;

    /// <summary>The kind of ground the wheel last touched.</summary>
    public GroundType ContactGroundType => _contactGroundType;

    /// <summary>The root system of the current ground's effect, if that ground throws anything.</summary>
    public ParticleSystem? CurrentPs => _currentPs;

    /// <summary>The ground effects made so far.</summary>
    public int GroundFxCount => _groundFxs.Count;

    public void Construct(DustSplashFxView.Factory? dustFactory = null, SandSplashFxView.Factory? sandFactory = null)
    {
        _dustFactory = dustFactory;
        _sandFactory = sandFactory;
        _initRotation = Normalised(Transform.LocalRotation);
        SetPlaying(false);
    }

    /// <summary>The wheel to follow: its collider, and the body it is attached to.</summary>
    public void SetWheelCollider(CircleCollider2D wheelCollider)
    {
        _wheelCollider = wheelCollider;
        _wheelRb = wheelCollider.AttachedRigidbody;
    }

    /// <summary>Only the current ground's effect plays.</summary>
    public override void PlayEmission()
    {
        _currentPs?.Play(true);
        SetPlaying(true);
    }

    public override void StopEmission()
    {
        _currentPs?.Stop(true);
        SetPlaying(false);
    }

    protected override void FixedUpdate()
    {
        if (_wheelRb == null || _wheelCollider == null) return;
        UpdateEmission();
        if (IsPlaying) UpdatePosition();
    }

    private void UpdateEmission()
    {
        var rb = _wheelRb!;
        if (!rb.IsAttached || rb.SceneObject.IsDestroyed)
        {
            if (IsPlaying) StopEmission();
            return;
        }
        float spin = rb.AngularVelocity;
        if (rb.GetContacts(_groundContacts) == 0)
        {
            if (IsPlaying) StopEmission();
            return;
        }

        var ground = _groundContacts[0].OtherCollider.SceneObject;
        _groundContacts[0] = default;
        if (ground != _contactGroundGo)
        {
            _contactGroundGo = ground;
            var view = ground.GetComponent<GroundView>();
            if (view == null) _contactGroundType = GroundType.Undefined;
            else if (view.GroundType != _contactGroundType)
            {
                _contactGroundType = view.GroundType;
                InitForGround();
            }
        }

        float speed = MathF.Abs(spin);
        if (_contactGroundType != GroundType.Undefined && _currentPs != null && speed > _MIN_ANGULAR_VELOCITY)
        {
            if (!IsPlaying) PlayEmission();
        }
        else if (IsPlaying)
        {
            StopEmission();
        }
        if (!IsPlaying) return;

        float lean = MathF.Min(MaxLean, _ANGLE_TO_VELOCITY_FACTOR * speed);
        // Turning clockwise the wheel rolls to the right and throws to the left: the spray leans back, counter-clockwise.
        Transform.Rotation = _initRotation + (spin >= 0 ? -lean : lean);
        var ps = _currentPs!;
        float k = speed * _SPEED_TO_VELOCITY_FACTOR;
        ps.StartSpeed = new FloatRange(_maxParticlesSpeed.Min * k, _maxParticlesSpeed.Max * k);
        int rate = Math.Min(_maxEmissionRate, (int)MathF.Round(speed * _RATE_TO_VELOCITY_FACTOR));
        if (_lastEmissionRate == 0 || _lastEmissionRate != rate)
        {
            ps.Emission.RateOverTime = rate;
            ps.Emission.RateOverDistance = MathF.Round(rate / 6f);
        }
        _lastEmissionRate = rate;
    }

    /// <summary>At the bottom of the wheel.</summary>
    private void UpdatePosition()
    {
        var wheel = _wheelCollider!.Transform;
        Transform.Position = wheel.Position + new Vector3(0f, -1f, 0f) * (_wheelCollider.Radius * wheel.LocalScale.X);
        // What the wheel throws lands on the ground it stands on.
        if (_current != null) FxFloor.Apply(_current.Systems, Transform.Position.Y);
    }

    private void InitForGround()
    {
        if (!_groundFxs.TryGetValue(_contactGroundType, out var fx))
        {
            var made = Make(_contactGroundType);
            if (made != null)
            {
                fx = new GroundFx(made);
                _groundFxs.Add(_contactGroundType, fx);
            }
        }
        if (_currentPs != null) StopEmission();
        _current = fx;
        if (fx == null)
        {
            _currentPs = null;
            return;
        }
        _currentPs = fx.Root;
        _maxEmissionRate = fx.AuthoredRate;
        _maxParticlesSpeed = fx.AuthoredSpeed;
        _lastEmissionRate = 0;
        StopEmission();
    }

    private AFxView? Make(GroundType type)
    {
        AFxView? fx = type switch
        {
            GroundType.Sand => _sandFactory?.Create(Transform),
            GroundType.Dust => _dustFactory?.Create(Transform),
            _ => null,
        };
        if (fx != null) fx.Transform.LocalRotation = 0f;
        return fx;
    }

    private static float Normalised(float degrees)
    {
        float a = degrees % 360f;
        return a < 0 ? a + 360f : a;
    }

    /// <summary>A ground effect with the rate and start speeds it was authored with (the live ones are overwritten).</summary>
    private sealed class GroundFx
    {
        public GroundFx(AFxView view)
        {
            View = view;
            Root = view.MainPs;
            var all = new List<ParticleSystem>();
            view.SceneObject.GetComponentsInChildren(all, includeInactive: true);
            Systems = all.ToArray();
            AuthoredRate = Root == null ? 0 : (int)Root.Emission.RateOverTime;
            AuthoredSpeed = Root?.StartSpeed ?? default;
        }

        public AFxView View { get; }

        public ParticleSystem? Root { get; }

        /// <summary>The root's system and its children's.</summary>
        public ParticleSystem[] Systems { get; }

        public int AuthoredRate { get; }

        public FloatRange AuthoredSpeed { get; }
    }
}

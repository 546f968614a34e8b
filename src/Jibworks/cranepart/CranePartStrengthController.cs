using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Physics;
using Jibworks.Fx;
using Jibworks.Sfx;

namespace Jibworks.CranePart;

/// <summary>
/// A part's strain: every frame it adds up the friction impulses where its bodies touch anything, against the
/// part's strength. Past a quarter of it the part throws sparks (thicker the more it is strained); at its
/// strength it breaks off: its own joint goes, it becomes a wreck that meets everything, and its drive or drum
/// stops listening. Nothing is measured in the first seconds of a level, while the crane settles.
/// </summary>
public sealed class CranePartStrengthController : AHurtableController, IInitializable
{
    public const float MinTension = 0.25f;
    private const int ContactsPerBody = 5;

    private readonly ContactPoint2D[] _contacts = new ContactPoint2D[ContactsPerBody];
    private readonly Collider2D[] _wreckColliders = new Collider2D[3];
    private Rigidbody2D[] _allRbs = Array.Empty<Rigidbody2D>();
    private float _peakReaction;
    private float _totalImpulse;
    private float _tension;
    private Vector2 _midPos;
    private MalfunctionSparksFxView? _sparks;
    private ParticleSystem[] _sparksEmitters = Array.Empty<ParticleSystem>();
    private float[] _maxEmissions = Array.Empty<float>();

    private CranePartInstaller.Settings _settings = null!;
    private CranePartController _cranePartController = null!;
    private Transform _root = null!;
    private MalfunctionSparksFxView.Factory? _sparksFactory;
    private MalfunctionExplosionsFxView.Factory? _explosionFactory;
    private SfxController? _sfxController;

    /// <summary>This frame's load against the part's strength (1: it breaks).</summary>
    public float Tension => _tension;

    public bool IsSparking => _sparks is { IsPlaying: true };

    /// <summary>The bodies the part's strain is read from, gathered as the part starts.</summary>
    public IReadOnlyList<Rigidbody2D> Bodies => _allRbs;

    public void Construct(CranePartInstaller.Settings settings, CranePartController cranePartController, Transform root,
        MalfunctionSparksFxView.Factory? sparksFactory = null, MalfunctionExplosionsFxView.Factory? explosionFactory = null,
        SfxController? sfxController = null)
    {
        _settings = settings;
        _cranePartController = cranePartController;
        _root = root;
        _sparksFactory = sparksFactory;
        _explosionFactory = explosionFactory;
        _sfxController = sfxController;
        _peakReaction = settings.DadItem.Strength;
        cranePartController.Strength = this;
    }

    /// <summary>
    /// The part's bodies as the part starts: before a base makes its wheels, sections and track, so those are not
    /// measured; the template's own bodies (an engine's drum) are.
    /// </summary>
    public void Initialize()
    {
        var all = new List<Rigidbody2D>();
        _root.SceneObject.GetComponentsInChildren(all, includeInactive: true);
        _allRbs = all.ToArray();
    }

    /// <summary>Once per frame, after the updates.</summary>
    public void LateTick()
    {
        if (_cranePartController.IsDead || !CanHurt) return;
        Measure();
        Apply(_tension);
    }

    /// <summary>Act on a load fraction: sparks above a quarter, breaking at one.</summary>
    public void Apply(float tension)
    {
        _tension = tension;
        if (_tension >= 1f)
        {
            Log.Info($"Crane Part Die: {_settings.DadItem.CranePartType} : {_peakReaction} : {_tension}");
            DestroyCranePart();
            return;
        }
        if (_tension > MinTension)
        {
            if (_sparks == null) CreateSparks();
            if (_sparks == null) return;
            if (!_sparks.IsPlaying) _sparks.PlayEmission();
            _sparks.Transform.Position = new Vector3(_midPos, 0);
            for (int i = 0; i < _sparksEmitters.Length; i++) _sparksEmitters[i].Emission.RateOverTime = _maxEmissions[i] * _tension;
            return;
        }
        if (_sparks is { IsPlaying: true }) _sparks.StopEmission();
    }

    private void Measure()
    {
        _totalImpulse = 0;
        var sum = Vector2.Zero;
        int n = 0;
        foreach (var rb in _allRbs)
        {
            int count = rb.GetContacts(_contacts);
            for (int i = 0; i < count; i++)
            {
                _totalImpulse += MathF.Abs(_contacts[i].TangentImpulse);
                sum += _contacts[i].Point;
            }
            n += count;
        }
        if (n > 0) _midPos = sum / n;
        _tension = _peakReaction > 0 ? _totalImpulse / _peakReaction : 0f;
    }

    private void CreateSparks()
    {
        if (_sparksFactory == null) return;
        var body = CranePartRigidbodyModel.BodyOf(_cranePartController, Vector2Int.Zero);
        var parent = body?.Transform ?? _root;
        _sparks = _sparksFactory.Create(parent);
        var emitters = new List<ParticleSystem>();
        _sparks.SceneObject.GetComponentsInChildren(emitters, includeInactive: true);
        _sparksEmitters = emitters.ToArray();
        _maxEmissions = new float[_sparksEmitters.Length];
        for (int i = 0; i < _sparksEmitters.Length; i++) _maxEmissions[i] = _sparksEmitters[i].Emission.RateOverTime;
    }

    /// <summary>The part breaks loose: its own joint goes and it becomes a wreck among everything else.</summary>
    private void DestroyCranePart()
    {
        int wreck = PhysicsLayers.NameToLayer(TagHelper.Default);
        var colliders = _wreckColliders;
        foreach (var rb in _allRbs)
        {
            if (rb.SceneObject.GetComponent<Joint2D>() is { } joint) joint.Break();
            rb.SceneObject.Layer = wreck;
            int count = rb.GetAttachedColliders(colliders);
            for (int i = 0; i < count; i++) colliders[i].IsTrigger = false;
        }
        if (_sparks is { IsPlaying: true }) _sparks.StopEmission();
        _explosionFactory?.Create(new Vector3(_midPos, 0), new Vector3(0, 0, _tension));
        _cranePartController.Die(DeathReason.Silent);
    }
}

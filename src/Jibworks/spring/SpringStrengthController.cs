using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Crane;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Timing;
using Jibworks.Fx;
using Jibworks.Rope;

namespace Jibworks.Spring;

/// <summary>
/// A level spring's load: the pull of its joint against its strength, tinting the line from white to red, and
/// snapping it into loose pieces (with sparks at the gaps) when the pull reaches its strength. The pull is
/// smoothed over a few steps, so a spring snaps from load rather than from one step of solver noise.
/// </summary>
public sealed class SpringStrengthController : AHurtableController
{
    public const int STRENGTH_SEGMENTS_CNT = 2;

    /// <summary>Share of each new step's pull in the smoothed load (about the last five steps count).</summary>
    public const float LoadSmoothing = 0.35f;

    private const float SparksForce = 100f;

    private readonly GradientAlphaKey[] _alphaKeys = { new(1f, 0f), new(1f, 1f) };
    private readonly GradientColorKey[] _colorKeys = { new(Color.White, 0f), new(Color.White, 1f) };
    private readonly Gradient _strengthGradient = new();
    private SpringController _springController = null!;
    private SpringView _springView = null!;
    private RopeView.Factory _ropeFactory = null!;
    private WoodSparksFxView.Factory? _woodSparksFactory;
    private SceneSettings? _sceneSettings;
    private CraneView? _craneView;
    private float _load;

    /// <summary>The smoothed pull against the strength (1: it snaps).</summary>
    public float Ratio { get; private set; }

    public void Construct(SpringController springController, SpringView springView, RopeView.Factory ropeFactory,
        WoodSparksFxView.Factory? woodSparksFactory = null, SceneSettings? sceneSettings = null, CraneView? craneView = null)
    {
        _springController = springController;
        _springView = springView;
        _ropeFactory = ropeFactory;
        _woodSparksFactory = woodSparksFactory;
        _sceneSettings = sceneSettings;
        _craneView = craneView;
        _strengthGradient.SetKeys(_colorKeys, _alphaKeys);
    }

    /// <summary>Once per physics step.</summary>
    public void FixedTick()
    {
        var joint = _springController.Joint;
        if (_springController.IsDead || joint == null || !CanHurt) return;
        float pull = joint.GetReactionForce(Time.FixedDeltaTime).Length();
        _load += (pull - _load) * LoadSmoothing;
        Apply(_load);
    }

    /// <summary>Act on a load: tint by its share of the strength; snap at the strength.</summary>
    public void Apply(float load)
    {
        float strength = _springView.Strength;
        Ratio = strength > 0 ? load / strength : 0f;
        float f = Math.Clamp(Ratio, 0f, 1f);
        var c = new Color(1f, 1f - f, 1f - f, 1f);
        _colorKeys[0] = new GradientColorKey(c, 0f);
        _colorKeys[1] = new GradientColorKey(c, 1f);
        _strengthGradient.SetKeys(_colorKeys, _alphaKeys);
        _springView.SetColorGradient(_strengthGradient);
        if (Ratio < 1f) return;
        var joint = _springController.Joint!;
        Log.Info($"Spring Die: {joint.AttachedRigidbody} : {joint.ConnectedBody} : {load} : {Ratio}");
        BreakOut();
    }

    /// <summary>Snap: two or three gaps, the spring's length in loose pieces hanging from its two ends.</summary>
    public void BreakOut()
    {
        var joint = _springController.Joint;
        var fromRb = _springController.FromRb;
        var toRb = _springController.ToRb;
        if (joint == null || fromRb == null || toRb == null)
        {
            _springController.Die(DeathReason.Silent);
            return;
        }
        int count = GameRandom.Range(2, 4);
        var a = new Vector3(toRb.Transform.TransformPoint(joint.ConnectedAnchor), 0);
        var b = new Vector3(fromRb.Transform.TransformPoint(joint.Anchor), 0);
        var d = b - a;
        var start = a;
        var scene = _sceneSettings?.SceneType ?? SceneType.Construction;
        for (int i = 0; i <= count; i++)
        {
            var end = i < count ? start + d / ((count + 1) * (1 + GameRandom.Range(-0.1f, 0.1f))) : b;
            var piece = new RopeInstaller.Settings
            {
                RopeType = RopeType.Rope1,
                Parent = _craneView?.Transform,
                ParentWorldPositionStay = true,
                SceneType = scene,
                CreateBroken = true,
                CreateHook = false,
                OriginLineRenderer = _springView.Lr,
                Path = new[] { start, end },
            };
            if (i == 0)
            {
                piece.AttachTo = toRb;
                piece.AttachToAnchor = joint.ConnectedAnchor;
            }
            if (i == count)
            {
                piece.FinalAttachTo = fromRb;
                piece.FinalAttachToAnchor = joint.Anchor;
            }
            if (i < count) Spark(start, end);
            _ropeFactory.Create(piece);
            start = end;
        }
        _springController.Die(DeathReason.Silent);
    }

    private void Spark(Vector3 start, Vector3 end)
    {
        if (_woodSparksFactory == null) return;
        var along = end - start;
        float len = along.Length();
        var force = len < 1e-5f ? Vector3.Zero : new Vector3(-along.Y / len, along.X / len, 0) * SparksForce;
        _woodSparksFactory.Spark(end, force);
    }
}

using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Timing;
using Jibworks.Sfx;

namespace Jibworks.Rope;

/// <summary>
/// The level's load check of one rope. Every frame it reads the pull of every bone's joint, judged in eight
/// segments along the rope: it tints each segment from white (no load) to red (its share of the strength),
/// and when the segments together pull harder than the rope's strength the rope snaps into loose pieces; the
/// piece at the end keeps a (picture-only) hook and whatever the hook held is dropped.
/// Reuses its buffers, so a running check allocates nothing.
/// </summary>
public sealed class RopeStrengthController : AHurtableController
{
    public const int STRENGTH_SEGMENTS_CNT = 8;

    private const int MaxCuts = 4;

    /// <summary>Share of each new frame's pull in the load that breaks the rope (about the last quarter second counts).</summary>
    public const float LoadSmoothing = 0.12f;
    private const float SparksForce = 100f;
    private const float MinDirectionLength = 1e-5f;

    private RopeView _ropeView = null!;
    private RopeController _ropeController = null!;
    private RopeView.Factory _ropeFactory = null!;
    private IRopeSparksFx? _woodSparksFactory;
    private SfxController? _sfxController;
    private RopeObserver _ropeObserver = null!;

    private readonly Gradient _strengthGradient = new();
    private readonly GradientAlphaKey[] _alphaKeys = new GradientAlphaKey[8];
    private readonly GradientColorKey[] _colorKeys = new GradientColorKey[8];
    private readonly float[] _means = new float[8];
    private float _strengthPerSegment;
    private float _load;
    private int _bonesPerSegment;

    public void Construct(RopeView ropeView, RopeController ropeController, RopeView.Factory ropeFactory, RopeObserver ropeObserver,
        SfxController? sfxController = null, IRopeSparksFx? woodSparksFactory = null)
    {
        _ropeView = ropeView;
        _ropeController = ropeController;
        _ropeFactory = ropeFactory;
        _ropeObserver = ropeObserver;
        _sfxController = sfxController;
        _woodSparksFactory = woodSparksFactory;
        _strengthPerSegment = ropeView.Strength / STRENGTH_SEGMENTS_CNT;
        _ropeView.OnGenerated += RopeView_OnGenerated;
    }

    /// <summary>This frame's mean pull of each segment (newtons).</summary>
    public ReadOnlySpan<float> Means => _means;

    public int BonesPerSegment => _bonesPerSegment;

    private void RopeView_OnGenerated()
    {
        _load = 0;
        for (int i = 0; i < 8; i++)
        {
            float time = i / 7f;
            _colorKeys[i] = new GradientColorKey(Color.White, time);
            _alphaKeys[i] = new GradientAlphaKey(1f, time);
        }
        _strengthGradient.SetKeys(_colorKeys, _alphaKeys);
        _bonesPerSegment = _ropeView.Bones.Count / STRENGTH_SEGMENTS_CNT;
    }

    /// <summary>Once per frame, after the updates.</summary>
    public void LateTick()
    {
        if (_ropeController.IsDead || !CanHurt) return;

        // The rope snaps from load, not from one frame's jolt of the solver: the total is smoothed over a few frames
        // (a crane braking with a box swinging below jerks its links for a frame or two).
        _load += (Measure() - _load) * LoadSmoothing;
        if (_load > _ropeView.Strength)
        {
            BreakOut(_means);
            return;
        }

        for (int i = 0; i < 8; i++)
        {
            float f = _strengthPerSegment > 0 ? Math.Clamp(_means[i] / _strengthPerSegment, 0f, 1f) : 0f;
            _colorKeys[i] = new GradientColorKey(new Color(1f, 1f - f, 1f - f, 1f), _colorKeys[i].Time);
        }
        _strengthGradient.SetKeys(_colorKeys, _alphaKeys);
        _ropeView.SetColorGradient(_strengthGradient);
    }

    /// <summary>Fill the segment means; returns their sum. A rope of fewer than eight bones measures nothing.</summary>
    private float Measure()
    {
        var bones = _ropeView.Bones;
        int b = _bonesPerSegment;
        float dt = Time.FixedDeltaTime;
        float total = 0;
        // Rope wound onto a drum pulls as hard as the rope leaving it: the reel's joint stands for its links.
        var reel = _ropeView.Reel;
        int wound = reel?.Wound ?? -1;
        // A cap beside the rope (the ties of a caught cargo) takes part of its pull: counted in every segment.
        float capped = _ropeView.Cap is { IsCreated: true } cap ? cap.GetReactionForce(dt).Length() : 0f;
        for (int i = 0; i < 8; i++)
        {
            float sum = 0;
            int count = 0;
            for (int j = i * b; j < (i + 1) * b && j < bones.Count; j++)
            {
                var joint = j <= wound ? reel!.Joint : bones[j].DistJoint;
                if (joint == null) continue;
                sum += joint.GetReactionForce(dt).Length();
                count++;
            }
            _means[i] = (count > 0 ? sum / count : 0f) + capped;
            total += _means[i];
        }
        return total;
    }

    /// <summary>Snap the rope at one to four of its most loaded segments and replace it by loose pieces.</summary>
    public void BreakOut(ReadOnlySpan<float> means)
    {
        var bones = _ropeView.Bones;
        int cutCount = GameRandom.Range(1, MaxCuts + 1);
        var centre = Vector3.Zero;
        foreach (var bone in bones) centre += bone.Transform.Position;
        if (bones.Count > 0) centre /= bones.Count;

        Span<int> cuts = stackalloc int[cutCount];
        // Bones wound onto a drum are not rope hanging in the air: the loose pieces start at the first free bone.
        int wound = _ropeView.Reel?.Wound ?? 0;
        RopeBreakPlan.ChooseCuts(means, cuts);

        var own = _ropeController.Settings;
        int b = _bonesPerSegment;
        for (int k = 0; k <= cutCount; k++)
        {
            RopeBreakPlan.Piece(cuts, k, out int first, out int end);
            int from = Math.Max(first * b, k == 0 ? wound : 0), to = Math.Min(end * b, bones.Count);
            // The bones past the eighth segment (up to seven when the count is not a multiple of eight) are
            // never measured, but they are still rope: the last piece runs to the rope's real end.
            if (k == cutCount) to = bones.Count;
            // Two cuts that stayed side by side leave nothing between them: no piece, and nothing there to spark.
            if (to <= from) continue;

            var positions = new Vector3[to - from];
            for (int j = from; j < to; j++) positions[j - from] = bones[j].Transform.LocalPosition;

            // Each piece gets a record of its own: the rope's record stays as it was laid.
            var piece = own.Clone();
            piece.BonePositions = positions;
            piece.CreateBroken = true;
            piece.CreateHook = k == cutCount;
            if (k == 0)
            {
                _ropeFactory.Create(piece);
                continue;
            }
            piece.AttachTo = null;
            _ropeFactory.Create(piece);
            SparkAt(bones, from);
        }

        own.CraneLiftModel?.DropCargo();
        _ropeController.Die(DeathReason.Silent);
        _sfxController?.Play(SfxType.WoodHit_1, centre);
        _ropeObserver.BreakOut(_ropeController);
    }

    /// <summary>Sparks at a piece's first bone, thrown across the rope.</summary>
    private void SparkAt(IReadOnlyList<BoneView> bones, int index)
    {
        if (_woodSparksFactory == null) return;
        var at = bones[index].Transform.Position;
        var force = Vector3.Zero;
        if (index + 1 < bones.Count)
        {
            var along = bones[index + 1].Transform.Position - at;
            float len = along.Length();
            if (len > MinDirectionLength) force = new Vector3(-along.Y / len, along.X / len, 0f) * SparksForce;
        }
        _woodSparksFactory.Spark(at, force);
    }
}

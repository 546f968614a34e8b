using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Grid;
using Jibworks.Hook;

namespace Jibworks.Rope;

/// <summary>
/// A rope on screen: the chain of bones it generates from its record when it wakes, the hook or pin at its end,
/// and the line drawn through the bones every frame. The authored values (strength, bone size, price, look) are
/// read from the templates by the rope list and the statistics too.
/// </summary>
public sealed partial class RopeView : ADeathView<RopeController>
{
    private RopeInstaller.Settings _settings = null!;
    private GridModel _gridModel = null!;
    private BoneView.Factory _bonesFactory = null!;
    private HookView.Factory _craneHookFactory = null!;
    private RopeController _ropeController = null!;
    private LineRenderer? _lr;
    private readonly List<BoneView> _bones = new(64);
    private bool _finalized;
    private bool _generated;

    public RopeType RopeType { get; init; }

    /// <summary>Total load at which the rope breaks: the sum of the mean pulls of its eight segments.</summary>
    public float Strength { get; init; } = 800f;

    public float BoneRadius { get; init; } = 0.1f;

    public float BoneMass { get; init; } = 1f;

    /// <summary>Price per world metre.</summary>
    public float InitPrice { get; init; } = 1f;

    public Sprite? Icon { get; init; }

    public string Label { get; init; } = "";

    /// <summary>Actual spacing of the bones, set by generation.</summary>
    public float SegmentLength { get; private set; }

    public LineRenderer Lr => _lr ??= SceneObject.GetComponent<LineRenderer>()!;

    public IReadOnlyList<BoneView> Bones => _bones;

    /// <summary>What winds this rope onto its drum in a level, if anything does.</summary>
    public IRopeReel? Reel { get; set; }

    /// <summary>
    /// A joint that caps the rope's length between the bodies at its ends and so carries its pull (the ties of a
    /// caught cargo); the strength check counts its pull in every segment.
    /// </summary>
    public Engine.Physics.Joint2D? Cap { get; set; }

    /// <summary>The hook made at the end of the rope, if it has one.</summary>
    public HookView? Hook { get; private set; }

    public RopeInstaller.Settings Settings => _settings;

    public event Action? OnGenerated;

    public event Action? OnCleared;

    public void Construct(RopeInstaller.Settings settings, GridModel gridModel, BoneView.Factory bonesFactory,
        HookView.Factory craneHookFactory, RopeController ropeController)
    {
        _settings = settings;
        _gridModel = gridModel;
        _bonesFactory = bonesFactory;
        _craneHookFactory = craneHookFactory;
        _ropeController = ropeController;
    }

    // The bones are made once the rope is in the scene, so each bone wakes (and gets its joint) as it is made.
    protected override void Awake()
    {
        if (_generated) return;
        _generated = true;
        Generate();
        Lr.PositionCount = _bones.Count;
        UpdateLine();
    }

    protected override void LateUpdate() => UpdateLine();

    /// <summary>The load colouring of the strength check.</summary>
    public void SetColorGradient(Gradient gradient) => Lr.ColorGradient = gradient;

    private void UpdateLine()
    {
        var lr = Lr;
        int n = _bones.Count;
        if (lr.PositionCount != n) lr.PositionCount = n;
        for (int i = 0; i < n; i++) lr.SetPosition(i, _bones[i].Transform.Position2);
    }

    public override void Die()
    {
        ClearBones();
        OnCleared?.Invoke();
        base.Die();
    }

    private void ClearBones()
    {
        // The hook hangs under the last bone and goes with it.
        foreach (var bone in _bones) SceneObject.Destroy(bone.SceneObject);
        _bones.Clear();
        Hook = null;
    }
}

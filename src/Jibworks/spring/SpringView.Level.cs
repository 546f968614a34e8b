using System.Numerics;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Spring;

public sealed partial class SpringView
{
    private Rigidbody2D? _fromRb;
    private Rigidbody2D? _toRb;
    private SpringJoint2D? _joint;
    private SpringLoopView? _loop0;
    private SpringLoopView? _loop1;
    private SpringLoopView.Factory? _loopFactory;

    public SpringLoopView? Loop0 => _loop0;

    public SpringLoopView? Loop1 => _loop1;

    /// <summary>A level spring makes its two end eyes, at the coil's width.</summary>
    public void Construct(SpringLoopView.Factory loopFactory) => _loopFactory = loopFactory;

    protected override void Awake()
    {
        if (_loopFactory == null) return;
        _loop0 = _loopFactory.Create(new SpringLoopView.Settings(Lr.WidthMultiplier, Transform));
        _loop1 = _loopFactory.Create(new SpringLoopView.Settings(Lr.WidthMultiplier, Transform));
    }

    /// <summary>The two bodies and the joint between them; the line goes up at once.</summary>
    public void SetFromToRb(Rigidbody2D fromRb, Rigidbody2D toRb, SpringJoint2D joint)
    {
        _fromRb = fromRb;
        _toRb = toRb;
        _joint = joint;
        Lr.PositionCount = 2;
        UpdatePos();
    }

    public void SetColorGradient(Gradient gradient) => Lr.ColorGradient = gradient;

    // Drawn every frame from where the bodies are drawn, so the line stays on them between physics steps.
    protected override void LateUpdate() => UpdatePos();

    /// <summary>The line from anchor to anchor, with an eye at each end facing along the spring.</summary>
    public void UpdatePos()
    {
        if (_fromRb == null || _toRb == null || _joint == null || !_fromRb.IsAttached || !_toRb.IsAttached) return;
        var p0 = _fromRb.Transform.TransformPoint(_joint.Anchor);
        var p1 = _toRb.Transform.TransformPoint(_joint.ConnectedAnchor);
        Lr.SetPosition(0, p0);
        Lr.SetPosition(1, p1);
        var d = p1 - p0;
        float len = d.Length();
        var dir = len < 1e-5f ? Vector2.Zero : d / len;
        var color = Lr.StartColor;
        if (_loop0 != null)
        {
            _loop0.Place(new Vector3(p0, 0), new Vector3(-dir, 0));
            _loop0.SetColor(color);
        }
        if (_loop1 != null)
        {
            _loop1.Place(new Vector3(p1, 0), new Vector3(dir, 0));
            _loop1.SetColor(color);
        }
    }
}

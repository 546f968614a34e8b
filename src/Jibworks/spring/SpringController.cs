using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.CranePart;
using Jibworks.Creator;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Grid;

namespace Jibworks.Spring;

/// <summary>
/// A spring between two parts of a crane in a level: a spring joint whose anchors are the spring's two grid
/// vertices, each in its part's body frame, its rest length the distance they were laid at.
/// </summary>
public sealed class SpringController : ADeathController, IInitializable
{
    private SpringInstaller.Settings _settings = null!;
    private GridModel _gridModel = null!;
    private Transform _transform = null!;
    private SpringView _springView = null!;

    public SpringJoint2D? Joint { get; private set; }

    public Rigidbody2D? FromRb { get; private set; }

    public Rigidbody2D? ToRb { get; private set; }

    public SpringInstaller.Settings Settings => _settings;

    public SpringView View => _springView;

    public void Construct(SpringInstaller.Settings settings, GridModel gridModel, Transform transform, SpringView springView)
    {
        _settings = settings;
        _gridModel = gridModel;
        _transform = transform;
        _springView = springView;
    }

    public void Initialize()
    {
        if (_settings.Parent != null) _transform.SetParent(_settings.Parent, worldPositionStays: false);
        FromRb = CranePartRigidbodyModel.BodyOf(_settings.From.CranePart, _settings.From.Corner);
        ToRb = CranePartRigidbodyModel.BodyOf(_settings.To.CranePart, _settings.To.Corner);
        if (FromRb == null || ToRb == null) return;
        var craneRoot = _settings.From.CranePart.Settings.Parent;
        Joint = FromRb.SceneObject.AddComponent(new SpringJoint2D
        {
            DampingRatio = _springView.DampingRatio,
            Frequency = _springView.Frequency,
            ConnectedBody = ToRb,
            AutoConfigureConnectedAnchor = false,
            Anchor = Local(FromRb, craneRoot, _settings.From),
            ConnectedAnchor = Local(ToRb, craneRoot, _settings.To),
        });
        _springView.SetFromToRb(FromRb, ToRb, Joint);
    }

    public override void Die(DeathReason deathReason)
    {
        if (IsDead) return;
        if (Joint != null && Joint.IsAttached) Joint.Break();
        base.Die(deathReason);
    }

    /// <summary>The end's grid vertex in the body's own frame (turned and mirrored with it).</summary>
    private Vector2 Local(Rigidbody2D body, Transform craneRoot, CreatorConstructionPointModel end)
    {
        var p = _gridModel.GetWorldPos(end.Corner);
        var world = craneRoot.TransformPoint(new Vector2(p.X, p.Y));
        return Vector2.Transform(world, body.Transform.WorldToLocal);
    }
}

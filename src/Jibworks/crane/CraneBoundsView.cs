using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Crane;

/// <summary>
/// A trigger box the size of the build that travels with the crane's base (position only, never turned): what
/// checkpoints, signs and cargo areas notice the crane by, and where the crane's own sounds play from.
/// </summary>
public sealed class CraneBoundsView : Behaviour, IView, IInitializable
{
    private CraneGeneratorModel? _generator;
    private BoxCollider2D _box = null!;

    public CraneController Controller { get; private set; } = null!;

    public BoxCollider2D Box => _box;

    public void Construct(CraneController controller, CraneView craneView)
    {
        Controller = controller;
        Transform.SetParent(craneView.Transform, worldPositionStays: false);
        SceneObject.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        _box = SceneObject.AddComponent(new BoxCollider2D { IsTrigger = true, Size = Vector2.One });
    }

    /// <summary>The generator is made after the bounds (it asks for them), so it is met here.</summary>
    public void Initialize()
    {
        SceneObject.Layer = Engine.Physics.PhysicsLayers.NameToLayer(TagHelper.Crane);
        _generator = Controller.Generator;
        _generator.OnGenerated += Generator_OnGenerated;
    }

    protected override void OnDestroy()
    {
        if (_generator != null) _generator.OnGenerated -= Generator_OnGenerated;
    }

    private void Generator_OnGenerated()
    {
        var size = _generator!.Bounds.Size;
        _box.Size = new Vector2(Math.Max(size.X, 1), Math.Max(size.Y, 1));
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var followTo = _generator?.FollowTo;
        if (followTo == null || followTo.SceneObject.IsDestroyed) return;
        Transform.Position = followTo.Position + _generator!.FollowToOffset;
        Transform.Rotation = 0f;
    }
}

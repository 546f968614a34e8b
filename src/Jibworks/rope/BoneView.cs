using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Rope;

/// <summary>One link of a rope: a small dynamic ball, tied to the link before it by a distance joint.</summary>
public sealed partial class BoneView : Behaviour
{
    private Rigidbody2D? _rb;

    /// <summary>The joint to the previous bone; null on the first.</summary>
    public DistanceJoint2D? DistJoint { get; internal set; }

    public BoneInstaller.Settings Settings { get; private set; } = null!;

    public Rigidbody2D Rigidbody => _rb ??= SceneObject.GetComponent<Rigidbody2D>()!;

    public CircleCollider2D Collider => SceneObject.GetComponent<CircleCollider2D>()!;

    public void Construct(BoneInstaller.Settings settings)
    {
        Settings = settings;
        Collider.Radius = settings.Radius;
        Rigidbody.Mass = settings.Mass;
        if (settings.SceneType == SceneType.Manufacture) Rigidbody.LinearDamping = RopePhysics.GarageLinearDamping;
    }
}

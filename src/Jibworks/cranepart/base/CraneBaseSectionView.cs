using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Wheel;

namespace Jibworks.CranePart.Bases;

/// <summary>
/// One column of a crawler's frame: a body of its own with a road wheel below its centre on a suspended motor
/// joint, pinned to the column before it at mid-height with limits, so the crawler bends over humps.
/// </summary>
public sealed class CraneBaseSectionView : Behaviour
{
    public const float LowerLimit = 20f;
    public const float UpperLimit = -30f;

    /// <summary>
    /// Torque a section's pin straightens the row with before it gives: without it the wheel motors' own reaction
    /// pitched every section against its limit, and the crawler drove tilted by ten degrees. Ground that lifts one
    /// section under the crane's weight still bends the row, and it straightens again after.
    /// </summary>
    public const float BendResistance = 800f;

    /// <summary>How fast a bent pin straightens, degrees per second for each degree it is bent.</summary>
    public const float Straightening = 6f;

    /// <summary>Where a section goes and which base drives its wheel.</summary>
    public sealed class Settings
    {
        public Transform Parent = null!;
        public Vector3 Position;
        public int Id;
        public BaseMoveController CranePartBaseMoveController = null!;
    }

    private Settings _settings = null!;

    public Rigidbody2D Rigidbody => SceneObject.GetComponent<Rigidbody2D>()!;

    public BoxCollider2D Box => SceneObject.GetComponent<BoxCollider2D>()!;

    public WheelJoint2D? WheelJoint { get; private set; }

    public HingeJoint2D? SectionJoint { get; private set; }

    public void Construct(Settings settings)
    {
        _settings = settings;
        Transform.SetParent(settings.Parent, worldPositionStays: false);
        Transform.LocalPosition = settings.Position;
        SceneObject.Name = $"CraneBaseSectionView ({settings.Id})";
        if (ConfigModel.Crane.TestStaticGeneration) Rigidbody.BodyType = RigidbodyType2D.Static;
    }

    /// <summary>The road wheel on a suspended motor joint, anchored at the section's centre (its pivot is its lower-left corner).</summary>
    public void JointWheel(WheelController wheel)
    {
        var box = Box.Size;
        var scale = Transform.LocalScale;
        WheelJoint = SceneObject.AddComponent(new WheelJoint2D
        {
            ConnectedBody = wheel.Model.Rigidbody,
            AutoConfigureConnectedAnchor = false,
            Anchor = new Vector2(box.X * scale.X * 0.5f, box.Y * scale.Y * 0.5f),
            Frequency = ConfigModel.Crane.DefWheelFrequency,
        });
        _settings.CranePartBaseMoveController.AddWheel(WheelJoint);
    }

    /// <summary>Pinned by its left edge to the right edge of the section before it, bending 20° one way and 30° the other.</summary>
    public void JointWithSection(CraneBaseSectionView previous)
    {
        var box = Box.Size;
        SectionJoint = SceneObject.AddComponent(new HingeJoint2D
        {
            ConnectedBody = previous.Rigidbody,
            AutoConfigureConnectedAnchor = false,
            UseLimits = true,
            Anchor = new Vector2(0, box.Y * 0.5f),
            ConnectedAnchor = new Vector2(box.X, box.Y * 0.5f),
            LowerAngle = LowerLimit,
            UpperAngle = UpperLimit,
            UseMotor = true,
            MotorSpeed = 0f,
            MaxMotorTorque = BendResistance,
        });
    }

    protected override void FixedUpdate()
    {
        if (SectionJoint is { IsCreated: true } pin) pin.MotorSpeed = -Straightening * pin.JointAngle;
    }

    /// <summary>Makes a section from the section template, where its settings say.</summary>
    public sealed class Factory
    {
        private readonly Engine.Composition.UnitFactory<Settings, CraneBaseSectionView> _factory;

        public Factory(Engine.Composition.UnitFactory<Settings, CraneBaseSectionView> factory) => _factory = factory;

        public CraneBaseSectionView Create(Settings settings) => _factory.CreateUnder(settings.Parent, settings);
    }
}

using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Wheel;

namespace Jibworks.CranePart.Bases;

/// <summary>
/// A wheeled base's two wheels, under the first and last cells, each on a suspended motor joint. They sit below the
/// cells' centres, where the garage draws the tyres, so they reach below the chassis and carry it.
/// </summary>
public sealed class BaseWheelsGeneratorController : ABaseGeneratorController, IInitializable
{
    /// <summary>How far below a cell's centre a wheel's axle sits.</summary>
    public const float WheelDrop = 0.3f;

    /// <summary>
    /// How far a wheel may travel from its axle's place, up or down: the bump stop of its suspension. The wheel
    /// joint's spring has no end of travel, and at the foot of the proving ground's slope the front wheel of the
    /// starter crane was pushed back past its axle and off the base, which then sat on the slope and went no further.
    /// </summary>
    public const float SuspensionTravel = 0.2f;

    private readonly List<WheelController> _wheels = new(2);
    private Transform _root = null!;
    private WheelView.Factory _wheelFactory = null!;
    private BaseMoveController _baseMoveController = null!;
    private CraneBaseView _craneBaseView = null!;

    public IReadOnlyList<WheelController> Wheels => _wheels;

    public void Construct(Transform root, WheelView.Factory wheelFactory, BaseMoveController baseMoveController, CraneBaseView craneBaseView)
    {
        _root = root;
        _wheelFactory = wheelFactory;
        _baseMoveController = baseMoveController;
        _craneBaseView = craneBaseView;
    }

    public void Initialize()
    {
        var first = ConfigModel.Grid.CellHalfBound + new Vector3(0, -WheelDrop, 0);
        var last = first + ConfigModel.Grid.CellSize * new Vector3(Settings.DadItem.Size.X - 1, 0, 0);
        AddWheel(first, 0);
        AddWheel(last, 1);
    }

    private void AddWheel(Vector3 localPosition, int id)
    {
        var wheel = _wheelFactory.Create(new WheelInstaller.Settings
        {
            WheelType = _craneBaseView.WheelType,
            Parent = _root,
            LocalPosition = localPosition,
            Id = id,
        });
        if (wheel == null) return;
        _wheels.Add(wheel);
        var suspension = _craneBaseView.Suspension;
        var joint = _root.SceneObject.AddComponent(new WheelJoint2D
        {
            AutoConfigureConnectedAnchor = false,
            ConnectedBody = wheel.Model.Rigidbody,
            Anchor = new Vector2(localPosition.X, localPosition.Y),
            DampingRatio = suspension.DampingRatio,
            Frequency = suspension.Frequency,
            SuspensionAngle = suspension.Angle,
        });
        _baseMoveController.AddWheel(joint);
        _root.SceneObject.AddComponent(new DistanceJoint2D
        {
            ConnectedBody = wheel.Model.Rigidbody,
            Anchor = new Vector2(localPosition.X, localPosition.Y),
            MaxDistanceOnly = true,
            Distance = SuspensionTravel,
        });
    }
}

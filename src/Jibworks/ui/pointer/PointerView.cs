using System.Numerics;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;

namespace Jibworks.Ui;

/// <summary>
/// An arrow at the centre of the screen that turns to point at something off screen (the final cargo, the next
/// platform in the tutorial). Its right-hand axis is the pointing direction.
/// </summary>
public sealed class PointerView : Behaviour
{
    // Follows the engine's main camera until the scene camera model of the camera subsystem can be injected here;
    // the arrow only needs the camera's position, which both give.
    private Camera? _cameraModel;
    private Transform? _pointTo;

    public sealed class Settings
    {
        public Transform? PointTo;
    }

    /// <summary>Makes a new arrow from the authored template on every call.</summary>
    public sealed class Factory
    {
        private readonly UnitFactory<Settings, PointerView> _units;

        public Factory(UnitFactory<Settings, PointerView> units) => _units = units;

        public PointerView Create(Settings settings) => _units.Create(settings);
    }

    public Transform? PointTo => _pointTo;

    public void Construct(Settings settings) => _pointTo = settings.PointTo;

    public void SetPointTo(Transform? target) => _pointTo = target;

    public void Die() => SceneObject.Destroy(SceneObject);

    // After the updates, so the arrow sits where the camera ended up this frame.
    protected override void LateUpdate() => Follow();

    /// <summary>Put the arrow on the camera and turn it toward the target now.</summary>
    public void Follow()
    {
        _cameraModel ??= Camera.Main;
        if (_cameraModel != null)
        {
            var eye = _cameraModel.Transform.Position;
            Transform.Position = new Vector3(eye.X, eye.Y, Transform.Position.Z);
        }
        if (_pointTo == null || _pointTo.SceneObject.IsDestroyed) return;
        var to = _pointTo.Position - Transform.Position;
        if (to.X == 0 && to.Y == 0) return;
        Transform.Rotation = MathF.Atan2(to.Y, to.X) * 180f / MathF.PI;
    }
}

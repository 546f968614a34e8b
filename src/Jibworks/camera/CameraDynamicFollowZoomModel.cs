using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Timing;

namespace Jibworks.Cameras;

/// <summary>
/// The level's speed zoom: while the followed body moves sideways at 0.75 units a second or more the view widens
/// with its speed, up to the widest zoom; once it slows, the zoom waits a moment and then returns to the default,
/// never below it.
/// </summary>
public sealed class CameraDynamicFollowZoomModel : IModel, ICameraFrameModel
{
    /// <summary>Sideways speed from which the view widens.</summary>
    public const float FastSpeed = 0.75f;

    private readonly ICameraModel _cameraModel;
    private readonly ICameraFollowModel _cameraFollowModel;
    private float _waitDampPassed;
    private Rigidbody2D? _followRb;
    private Transform? _followedTransform;

    public CameraDynamicFollowZoomModel(ICameraModel cameraModel, ICameraFollowModel cameraFollowModel)
    {
        _cameraModel = cameraModel;
        _cameraFollowModel = cameraFollowModel;
    }

    public void Tick() => Tick(Time.DeltaTime);

    public void Tick(float dt)
    {
        var body = FollowedBody();
        if (body == null) return;
        float vx = body.LinearVelocity.X;
        float zoom = _cameraModel.Zoom;
        if (MathF.Abs(vx) >= FastSpeed)
        {
            if (zoom < ConfigModel.Camera.MaxZoom)
                _cameraModel.SetZoom(zoom + MathF.Abs(vx) * ConfigModel.Camera.FollowZoomReact * dt);
            _waitDampPassed = 0;
        }
        else if (zoom > _cameraModel.DefZoom)
        {
            if (_waitDampPassed >= ConfigModel.Camera.FollowZoomDampDelay)
                _cameraModel.SetZoom(MathF.Max(_cameraModel.DefZoom, zoom - ConfigModel.Camera.FollowZoomDamping * dt));
            else
                _waitDampPassed += dt;
        }
    }

    /// <summary>The body of the followed object, found again when the target changes or its body goes.</summary>
    private Rigidbody2D? FollowedBody()
    {
        var follow = _cameraFollowModel.FollowTo;
        if (follow != _followedTransform || _followRb is { IsAttached: false })
        {
            _followedTransform = follow;
            _followRb = follow == null || follow.SceneObject.IsDestroyed ? null : follow.SceneObject.GetComponentInParent<Rigidbody2D>();
        }
        return _followRb;
    }
}

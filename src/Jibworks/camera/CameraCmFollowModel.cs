using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.Cameras;

/// <summary>What the level's rig follows (the crane generation sets it), with which offset, inside which stage bounds.</summary>
public sealed class CameraCmFollowModel : ICameraFollowModel, ICameraBoundsModel, IModel
{
    private readonly CameraFollowRig _rig;

    public CameraCmFollowModel(CameraFollowRig rig) => _rig = rig;

    public Transform? FollowTo => _rig.Follow;

    public Vector3 Offset => _rig.TrackedObjectOffset;

    public void SetFollowTo(Transform? transform) => _rig.SetFollow(transform);

    public void SetOffset(Vector3 offset) => _rig.TrackedObjectOffset = offset;

    public Bounds2D? Bounds => _rig.Bounds;

    public void SetBounds(Bounds2D? bounds) => _rig.Bounds = bounds;
}

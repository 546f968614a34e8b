using System.Numerics;
using Jibworks.Engine.Core;

namespace Jibworks.Cameras;

/// <summary>What the level's follow rig tracks.</summary>
public interface ICameraFollowModel
{
    Transform? FollowTo { get; }
    Vector3 Offset { get; }
    void SetFollowTo(Transform? transform);
    void SetOffset(Vector3 offset);
}

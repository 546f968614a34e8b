/*
 * Each Tick clamps the followed position plus offset to the stage, then moves the camera model
 * part of the way there. Until SetFollowTo supplies a transform, or once its object is destroyed,
 * Tick leaves the camera alone.
 */
using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;
using Jibworks.Stage;

namespace Jibworks.Construction;

/// <summary>
/// Keeps the level's camera on the crane: it eases toward the followed body plus its offset and stays inside the
/// stage's camera bounds. A plain follow until the level's camera rig takes over.
/// </summary>
public sealed class LevelCameraFollow : ICameraFollowModel, ICameraFrameModel, IModel
{
    private const float Damping = 6f;

    private readonly ICameraModel _cameraModel;
    private readonly StageView? _stageView;
    private bool _placed;

    public LevelCameraFollow(ICameraModel cameraModel, StageView? stageView = null)
    {
        _cameraModel = cameraModel;
        _stageView = stageView;
    }

    public Transform? FollowTo { get; private set; }

    public Vector3 Offset { get; private set; }

    public void SetFollowTo(Transform? transform)
    {
        FollowTo = transform;
        // Makes the next Tick jump straight to the new target instead of gliding across the level.
        _placed = false;
    }

    public void SetOffset(Vector3 offset) => Offset = offset;

    public void Tick()
    {
        if (FollowTo == null || FollowTo.SceneObject.IsDestroyed) return;
        var target = Clamp(FollowTo.Position + Offset);
        var at = _cameraModel.WordlPosition;
        // The exponential keeps the easing even across frame rates: a 1/60 s step covers 1 -
        // e^-0.1, about 9.5% of the gap.
        float k = _placed ? 1f - MathF.Exp(-Damping * Time.DeltaTime) : 1f;
        _placed = true;
        _cameraModel.SetPosition(at + (target - at) * k, silent: true);
    }

    private Vector3 Clamp(Vector3 p)
    {
        // X and Y are the lower corner, Z and W the upper; all zero means no limit.
        var bounds = _stageView?.CameraBounds ?? Vector4.Zero;
        if (bounds == Vector4.Zero) return p with { Z = 0 };
        float halfH = _cameraModel.Zoom;
        float halfW = halfH * Engine.Input.Screen.Width / MathF.Max(1f, Engine.Input.Screen.Height);
        // With bounds 0 to 40 and halfW 8, x stays within 8 to 32. Bounds 16 wide or less are
        // centred instead, as Math.Clamp throws when its minimum exceeds its maximum.
        float x = bounds.Z - bounds.X <= 2 * halfW ? (bounds.X + bounds.Z) * 0.5f : Math.Clamp(p.X, bounds.X + halfW, bounds.Z - halfW);
        float y = bounds.W - bounds.Y <= 2 * halfH ? (bounds.Y + bounds.W) * 0.5f : Math.Clamp(p.Y, bounds.Y + halfH, bounds.W - halfH);
        return new Vector3(x, y, 0);
    }
}

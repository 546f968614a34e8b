using Jibworks.Core.Mvc;

namespace Jibworks.CranePart.Bases;

/// <summary>A base's share of the crane's drive: the stick's axis, and its release.</summary>
public sealed class CraneBaseMoveModel : IModel
{
    public event Action<float>? OnMove;
    public event Action? OnStopMove;

    public void Move(float axis) => OnMove?.Invoke(axis);

    public void StopMove() => OnStopMove?.Invoke();
}

using System.Numerics;
using Jibworks.Engine.Core;

namespace Jibworks.Core.Mvc;

/// <summary>Keeps a child object still relative to its parent while code or physics moves it.</summary>
public sealed class HoldLocalPositionView : Behaviour
{
    private Vector3 _holdPosition;

    protected override void Awake() => _holdPosition = Transform.LocalPosition;

    protected override void Update() => Transform.LocalPosition = _holdPosition;
}

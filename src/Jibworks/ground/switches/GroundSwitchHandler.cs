using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Tweening;

namespace Jibworks.Ground;

/// <summary>The lever's knob: it slides along its slot to the top or the bottom, over a second.</summary>
public sealed class GroundSwitchHandler : Behaviour
{
    public const float MoveTime = 1f;

    private Vector3 _bottomPos;
    private Vector3 _topPos;
    private ContactSideType _side = ContactSideType.Top;
    private Tween _move;

    public ContactSideType Side => _side;

    /// <summary>Authored: the knob's local position at the bottom of its slot (it is placed at the top).</summary>
    public void Author(Vector3 bottomPos) => _bottomPos = bottomPos;

    protected override void Awake() => _topPos = Transform.LocalPosition;

    public void Switch(ContactSideType side)
    {
        if (side == _side) return;
        _side = side;
        _move.Kill();
        _move = Transform.TweenLocalMove(side == ContactSideType.Bottom ? _bottomPos : _topPos, MoveTime).SetEase(Ease.InOutCubic);
    }

    protected override void OnDestroy() => _move.Kill();
}

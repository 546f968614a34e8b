using Jibworks.Core.Config;
using Jibworks.Controls;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Input;

namespace Jibworks.Crane;

/// <summary>
/// The player's hands on the crane: the drive and lift axes from the on-screen sticks, or while they rest from the
/// player's keys and the gamepad's sticks (through the action map: Left/Right or A/D drive, R raises the hook, F
/// lowers it, unless rebound). Motors are told to stop once, when an axis comes back to rest.
/// </summary>
public sealed class CranePlayerController : AController
{
    private CraneModel _craneModel = null!;
    private ActionMap? _actions;
    private bool _isMoving;
    private bool _isLifting;

    public event Action<float>? OnMove;
    public event Action<float>? OnLift;

    public CraneModel CraneModel => _craneModel;

    public void Construct(CraneModel craneModel, ActionMap? actions = null)
    {
        _craneModel = craneModel;
        _actions = actions;
    }

    public void CheckMove(float axis)
    {
        if (axis == 0 && ConfigModel.ALLOW_KEYBOARD_CONTROLS) axis = _actions?.DriveAxis ?? Input.GetAxis(Input.HorizontalAxis);
        if (axis != 0)
        {
            _craneModel.Move(axis);
            _isMoving = true;
            OnMove?.Invoke(axis);
        }
        else if (_isMoving)
        {
            _craneModel.StopMove();
            _isMoving = false;
        }
    }

    public void CheckLift(float axis)
    {
        if (axis == 0 && ConfigModel.ALLOW_KEYBOARD_CONTROLS)
            axis = _actions?.LiftAxis ?? (Input.GetKey(Key.R) ? 1f : Input.GetKey(Key.F) ? -1f : 0f);
        if (axis != 0)
        {
            _craneModel.Lift(axis);
            _isLifting = true;
            OnLift?.Invoke(axis);
        }
        else if (_isLifting)
        {
            _craneModel.StopLift();
            _isLifting = false;
        }
    }

    public void DropCargo() => _craneModel.DropCargo();
}

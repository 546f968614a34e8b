using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Input;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Cameras;

/// <summary>
/// Garage panning: a press on empty space drags the view, and after release it glides on, its speed halving every
/// frame. A press on a part or on the interface does not pan.
/// </summary>
public sealed class CameraManualMoveModel : IModel, ICameraFrameModel
{
    private readonly ICameraModel _cameraModel;
    private readonly UiObserver? _uiObserver;
    private bool _isMoving;
    private Vector2 _moveToPos;
    private Vector2 _lastMoveSpeed;

    public CameraManualMoveModel(ICameraModel cameraModel, UiObserver? uiObserver = null)
    {
        _cameraModel = cameraModel;
        _uiObserver = uiObserver;
    }

    public bool IsMoving => _isMoving;

    public void Tick()
    {
        var pointer = Input.PointerPosition;
        if (!_isMoving)
        {
            if (Input.GetMouseButtonDown(0) && !(_uiObserver?.IsPointerOverUi ?? UiEventSystem.IsPointerOverUi) && !IsOverCollider(pointer))
            {
                _moveToPos = pointer;
                _isMoving = true;
                Glide();
                return;
            }
        }
        else if (Input.GetMouseButtonUp(0) || !Input.GetMouseButton(0))
        {
            _isMoving = false;
        }
        else
        {
            _lastMoveSpeed = pointer - _moveToPos;
            _moveToPos = pointer;
            Glide();
            return;
        }
        if (_lastMoveSpeed.LengthSquared() < 1e-10f) return;
        Glide();
    }

    private void Glide()
    {
        var v = _lastMoveSpeed;
        _lastMoveSpeed *= 1f - ConfigModel.Camera.MoveDrag;
        if (_lastMoveSpeed.LengthSquared() <= 0.01f) _lastMoveSpeed = Vector2.Zero;
        if (v == Vector2.Zero) return;
        // The grid moves with the finger pixel for pixel, so the point grabbed stays under it at any zoom and
        // frame rate. (Scaled by a speed and the frame time it trailed behind: at the default zoom the view
        // covered less than half the finger's way, and less still the faster the game drew.)
        // Screen y grows downwards, world y upwards.
        var step = v * WorldPerPixel;
        var pos = _cameraModel.RealPosition;
        _cameraModel.SetPosition(new Vector3(pos.X - step.X, pos.Y + step.Y, pos.Z));
    }

    /// <summary>World units one screen pixel covers: the zoom is half the visible height.</summary>
    private float WorldPerPixel => 2f * _cameraModel.Zoom / Math.Max(1, Engine.Rendering.Camera.ScreenHeight);

    private bool IsOverCollider(Vector2 pointer)
    {
        var world = _cameraModel.ScreenToWorldPoint(new Vector3(pointer, 0));
        return Physics2D.OverlapPoint(new Vector2(world.X, world.Y)) != null;
    }
}

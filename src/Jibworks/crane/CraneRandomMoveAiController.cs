/*
 * Plays the driver of the menu crane with three independent timers, for driving, lifting and
 * dropping cargo. Initialize draws the first axes and limits, then hangs a Ticker on the crane's
 * bounds object, whose Update calls Tick each frame. Tick sends the current axes to CraneModel and
 * draws new ones when a timer runs past its random limit.
 */
using Jibworks.Core.Values;
using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;

namespace Jibworks.Crane;

/// <summary>
/// Drives the main menu's crane by itself: back and forth inside −10 … 10, the hook up and down, and a drop now and
/// then. It never stops its motors, it only changes direction.
/// </summary>
public sealed class CraneRandomMoveAiController : Engine.Composition.IInitializable
{
    private readonly MinMaxFloat _moveXBounds = new(-10f, 10f);
    private readonly MinMaxFloat _maxMoveTimeRange = new(5f, 7f);
    private readonly MinMaxFloat _maxLiftTimeRange = new(2f, 5f);
    private readonly MinMaxFloat _dropCargoWaitTimeRange = new(2f, 10f);
    private readonly CraneModel _craneModel;
    private readonly CraneBoundsView _craneBoundsView;
    private float _moveAxis, _moveTime, _maxMoveTime;
    private float _liftAxis, _liftTime, _maxLiftTime;
    private float _dropCargoWaitTime, _dropCargoMaxWaitTime;

    public CraneRandomMoveAiController(CraneModel craneModel, CraneBoundsView craneBoundsView)
    {
        _craneModel = craneModel;
        _craneBoundsView = craneBoundsView;
    }

    public float MoveAxis => _moveAxis;

    public float MaxMoveTime => _maxMoveTime;

    public float LiftAxis => _liftAxis;

    public void Initialize()
    {
        ChooseMove();
        ChooseLift();
        _dropCargoMaxWaitTime = _dropCargoWaitTimeRange.Rand;
        // Added last, so the first Tick finds its axes and time limits already drawn.
        _craneBoundsView.SceneObject.AddComponent(new Ticker(this));
    }

    /// <summary>One frame of driving.</summary>
    public void Tick(float dt)
    {
        // The axis is sent before the timer is checked, so a newly chosen direction takes effect
        // on the next frame.
        _craneModel.Move(_moveAxis);
        if (_moveTime >= _maxMoveTime) ChooseMove();
        _moveTime += dt;
        _craneModel.Lift(_liftAxis);
        if (_liftTime > _maxLiftTime) ChooseLift();
        _liftTime += dt;
        if (_dropCargoWaitTime > _dropCargoMaxWaitTime)
        {
            // Sent whether or not the hook holds anything; the wait restarts with a fresh random
            // limit either way.
            _craneModel.DropCargo();
            _dropCargoMaxWaitTime = _dropCargoWaitTimeRange.Rand;
            _dropCargoWaitTime = 0;
        }
        _dropCargoWaitTime += dt;
    }

    private void ChooseMove()
    {
        _moveAxis = new MinMaxFloat(0.5f, 1f).Rand;
        // Position is looked at only when a stretch of driving runs out, not each frame. At x = 4
        // the distances are 6 to the right bound and 14 to the left, so the axis turns negative;
        // at exactly 0 the tie also goes left.
        float x = _craneBoundsView.Transform.Position.X;
        // Toward the far side: right when nearer the left bound, left otherwise.
        if (MathF.Abs(x - _moveXBounds.Max) <= MathF.Abs(x - _moveXBounds.Min)) _moveAxis = -_moveAxis;
        _moveTime = 0;
        _maxMoveTime = _maxMoveTimeRange.Rand;
    }

    private void ChooseLift()
    {
        float size = new MinMaxFloat(0.4f, 1f).Rand;
        // The sign flips on every call while the strength is drawn anew. The axis starts at 0,
        // which counts as positive here, so the first choice is negative.
        _liftAxis = _liftAxis >= 0 ? -size : size;
        _liftTime = 0;
        _maxLiftTime = _maxLiftTimeRange.Rand;
    }

    private sealed class Ticker : Behaviour
    {
        private readonly CraneRandomMoveAiController _ai;

        public Ticker(CraneRandomMoveAiController ai) => _ai = ai;

        protected override void Update() => _ai.Tick(Time.DeltaTime);
    }
}

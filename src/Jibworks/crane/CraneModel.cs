/*
 * Gathers the crane's drive bases and lifting engines and passes commands on to them. Bases and
 * engines are registered through AddMoveModel and AddLiftModel, and an engine's place in the list
 * is the index used to select it. A driver then calls Move and Lift repeatedly with an axis, and
 * StopMove and StopLift to end. Drive commands reach every base, while lift and drop commands
 * reach only the selected engine. Listeners hear of it all through the events here, so they need
 * not subscribe to single engines.
 */
using Jibworks.Cargo;
using Jibworks.Core.Mvc;
using Jibworks.CranePart;
using Jibworks.CranePart.Bases;

namespace Jibworks.Crane;

/// <summary>
/// The crane as everything else talks to it: one drive axis fanned out to every base, the lift axis and drop
/// command for the one lifting engine the player controls, and every engine's pick-ups and drops.
/// </summary>
public sealed class CraneModel : IModel
{
    private readonly List<CraneBaseMoveModel> _moveModels = new(2);
    private readonly List<CranePartLiftModel> _liftModels = new(2);

    public event Action<CargoController, CranePartLiftModel>? OnPickUpCargo;
    public event Action<CranePartLiftModel>? OnDropCargo;
    public event Action<int, CranePartLiftModel>? OnSwitchLiftEngine;
    public event Action? OnStartMoving;
    public event Action? OnStopMoving;
    public event Action<float>? OnMove;
    public event Action? OnStartLifting;
    public event Action? OnStopLifting;

    public bool IsMoving { get; private set; }

    public bool IsLifting { get; private set; }

    public int MoveModelsCnt => _moveModels.Count;

    public int LiftModelsCnt => _liftModels.Count;

    /// <summary>Index of the engine that takes lift and drop commands; −1 without engines.</summary>
    public int LiftEngineId { get; private set; } = -1;

    /// <summary>
    /// The range check turns the starting index of −1 into null, so lift and drop commands on a
    /// crane without engines do nothing.
    /// </summary>
    public CranePartLiftModel? LiftEngine => LiftEngineId >= 0 && LiftEngineId < _liftModels.Count ? _liftModels[LiftEngineId] : null;

    public IReadOnlyList<CranePartLiftModel> LiftModels => _liftModels;

    public int CargosOnBoardTotalCnt
    {
        get
        {
            int n = 0;
            foreach (var m in _liftModels) n += m.CargosCnt;
            return n;
        }
    }

    public int CargosOnLift => LiftEngine?.CargosCnt ?? 0;

    public void AddMoveModel(CraneBaseMoveModel moveModel) => _moveModels.Add(moveModel);

    /// <summary>
    /// The lambdas capture the engine, so listeners learn which one picked up or dropped, even when
    /// it is not the selected one.
    /// </summary>
    public void AddLiftModel(CranePartLiftModel engine)
    {
        _liftModels.Add(engine);
        engine.OnPickUpCargo += cargo => OnPickUpCargo?.Invoke(cargo, engine);
        engine.OnDropCargo += _ => OnDropCargo?.Invoke(engine);
        // The first engine made is the one the player starts with (its number and active flag agree).
        if (_liftModels.Count == 1) SwitchLiftEngine(0, true);
    }

    public void Move(float axis)
    {
        // Only the first call after a stop raises OnStartMoving, and its handlers still read
        // IsMoving as false; OnMove follows on every call.
        if (!IsMoving)
        {
            OnStartMoving?.Invoke();
            IsMoving = true;
        }
        for (int i = 0; i < _moveModels.Count; i++) _moveModels[i].Move(axis);
        OnMove?.Invoke(axis);
    }

    /// <summary>
    /// There is no guard here: each call raises OnStopMoving, even at rest, so callers that want it
    /// once keep their own flag, as CranePlayerController does.
    /// </summary>
    public void StopMove()
    {
        for (int i = 0; i < _moveModels.Count; i++) _moveModels[i].StopMove();
        IsMoving = false;
        OnStopMoving?.Invoke();
    }

    public void Lift(float axis)
    {
        if (!IsLifting)
        {
            OnStartLifting?.Invoke();
            IsLifting = true;
        }
        LiftEngine?.Lift(axis);
    }

    public void StopLift()
    {
        LiftEngine?.StopLift();
        IsLifting = false;
        OnStopLifting?.Invoke();
    }

    public void DropCargo() => LiftEngine?.DropCargo();

    /// <summary>
    /// An index out of range is ignored. Otherwise the other active engines are switched off before
    /// the chosen one is switched on, and OnSwitchLiftEngine is raised even if the choice is
    /// unchanged.
    /// </summary>
    public void SwitchLiftEngine(int id, bool force)
    {
        if (id < 0 || id >= _liftModels.Count) return;
        LiftEngineId = id;
        if (_liftModels.Count > 1)
            for (int i = 0; i < _liftModels.Count; i++)
                if (i != id && _liftModels[i].IsActive) _liftModels[i].SetActive(false, false);
        var engine = _liftModels[id];
        // With force, SetActive is called even on an engine that is already active; the first
        // registered engine goes this way.
        if (!engine.IsActive || force) engine.SetActive(true, force);
        OnSwitchLiftEngine?.Invoke(id, engine);
    }

    public void SwitchNextLiftEngine()
    {
        if (_liftModels.Count == 0) return;
        // Wraps past the end: with three engines, 2 is followed by 0. A single engine selects
        // itself again.
        int id = LiftEngineId + 1;
        if (id >= _liftModels.Count) id = 0;
        SwitchLiftEngine(id, false);
    }

    public void SwitchPrevLiftEngine()
    {
        if (_liftModels.Count == 0) return;
        int id = LiftEngineId - 1;
        if (id < 0) id = _liftModels.Count - 1;
        SwitchLiftEngine(id, false);
    }
}

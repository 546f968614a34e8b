using Jibworks.Core.Mvc;
using Jibworks.Dad;
using Jibworks.Engine.Serialization;
using Jibworks.Error;
using Jibworks.Player;
using Jibworks.Storage;

namespace Jibworks.Manufacture.History;

/// <summary>
/// Undo and redo in the garage. Every change the garage saves (a part placed, moved, removed, scaled, turned or
/// mirrored; a rope or spring laid or removed; Clear; a build from the library or a pasted code) and every Load is
/// one step: the build after it and the money it moved. A step back turns the garage into the build before it
/// and moves the money back (a purchase is refunded, a sale charged again); a step forward does the change
/// again. A step the player cannot pay for is refused with the usual message and the history stays as it was.
/// Each step back or forward is saved, money and build together, like any edit. The history lasts while the
/// garage is open.
/// </summary>
public sealed class GarageHistory : IModel, IDisposable
{
    /// <summary>Steps kept; the oldest go first.</summary>
    public const int MaxSteps = 200;

    /// <summary>How far short a payment may be and still go through: single-precision amounts, added and taken back, can end a hair short.</summary>
    public const float MoneySlack = 0.001f;

    private static readonly IStorageManufactureLoadModel.LoadSettings InPlace = new() { RepositionCamera = false };

    private readonly StorageManufactoreSaveModel _save;
    private readonly StorageManufactureLoadModel _load;
    private readonly PlayerModel _player;
    private readonly GlobalErrorsModel _errors;
    private readonly GarageGestures _gestures;

    // The builds the player has had, oldest first, and between each two the money the change moved.
    private readonly List<Snapshot> _builds = new();
    private readonly List<Step> _steps = new();
    private int _cursor;
    private bool _applying;
    private bool _opened;

    private sealed record Snapshot(DadSaveData Build, string Text);

    private readonly record struct Step(float MoneyBefore, float MoneyAfter);

    public GarageHistory(StorageManufactoreSaveModel save, StorageManufactureLoadModel load, PlayerModel player, GlobalErrorsModel errors,
        GarageGestures gestures)
    {
        _save = save;
        _load = load;
        _player = player;
        _errors = errors;
        _gestures = gestures;
        _builds.Add(Take(_save.BuildData()));
        _save.OnEdited += Save_OnEdited;
        _load.OnLoad += Load_OnLoad;
    }

    /// <summary>Raised when what can be undone or redone may have changed.</summary>
    public event Action? OnChanged;

    public bool CanUndo => _cursor > 0;

    public bool CanRedo => _cursor < _steps.Count;

    /// <summary>Steps that can be undone.</summary>
    public int UndoCount => _cursor;

    /// <summary>Steps that can be redone.</summary>
    public int RedoCount => _steps.Count - _cursor;

    /// <summary>Back one step; false when there is none, a part is being dragged, or the money is short.</summary>
    public bool Undo()
    {
        if (!CanUndo) return false;
        var step = _steps[_cursor - 1];
        if (!Go(_builds[_cursor - 1], step.MoneyBefore - step.MoneyAfter)) return false;
        _cursor--;
        OnChanged?.Invoke();
        return true;
    }

    /// <summary>Forward one step; false when there is none, a part is being dragged, or the money is short.</summary>
    public bool Redo()
    {
        if (!CanRedo) return false;
        var step = _steps[_cursor];
        if (!Go(_builds[_cursor + 1], step.MoneyAfter - step.MoneyBefore)) return false;
        _cursor++;
        OnChanged?.Invoke();
        return true;
    }

    public void Dispose()
    {
        _save.OnEdited -= Save_OnEdited;
        _load.OnLoad -= Load_OnLoad;
    }

    /// <param name="money">What the player gets (positive) or pays (negative).</param>
    private bool Go(Snapshot target, float money)
    {
        if (_gestures.IsDraggingPart) return false;
        if (money < 0 && !_player.IsMoneyEnought(-money - MoneySlack))
        {
            _errors.Set(DadMessages.NotEnoughMoney);
            return false;
        }
        _gestures.DropHalfLaid();
        _applying = true;
        try
        {
            _save.SaveWithMoney(() =>
            {
                _load.ApplyBuild(target.Build, InPlace);
                if (money > 0) _player.AddMoney(money);
                else if (money < 0) _player.SubMoney(MathF.Min(-money, _player.Money));
            });
        }
        finally
        {
            _applying = false;
        }
        return true;
    }

    private void Save_OnEdited(BuildEdit edit)
    {
        if (_applying) return;
        Push(Take(edit.Build), new Step(edit.MoneyBefore, edit.MoneyAfter));
    }

    // Load puts the stored build back for free: a step of its own when it changed anything. The garage's opening
    // load is where the history starts.
    private void Load_OnLoad()
    {
        if (_applying) return;
        var now = Take(_save.BuildData());
        if (!_opened && _steps.Count == 0)
        {
            _opened = true;
            _builds[0] = now;
            return;
        }
        _opened = true;
        Push(now, new Step(_player.Money, _player.Money));
    }

    private void Push(Snapshot build, Step step)
    {
        if (build.Text == _builds[_cursor].Text) return;
        // A new change after steps back forgets the steps that were undone.
        if (_cursor < _steps.Count)
        {
            _steps.RemoveRange(_cursor, _steps.Count - _cursor);
            _builds.RemoveRange(_cursor + 1, _builds.Count - _cursor - 1);
        }
        _steps.Add(step);
        _builds.Add(build);
        _cursor++;
        if (_steps.Count > MaxSteps)
        {
            _steps.RemoveAt(0);
            _builds.RemoveAt(0);
            _cursor--;
        }
        OnChanged?.Invoke();
    }

    private static Snapshot Take(DadSaveData build) => new(build, JsonFields.Serialize(build));
}

using Jibworks.Controls;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Ui;

/// <summary>
/// The controls screen. Pressing a key cap (a tap, or A on the pad) makes it wait for a key; the next key pressed is
/// bound there, swapping with whichever entry had it. Escape (or the pad's B) stops the waiting with nothing changed, and
/// only a second one closes the screen; F11, F12
/// and the digit row are refused with a word why. A self-contained dialog: any menu can open it.
/// </summary>
public sealed class ControlsDlg : DlgView
{
    public const string IdleHint = "Choose a key, then press the key you want there. Esc cancels.";
    public const string ReservedHint = "F11, F12 and the number keys are the game's own; choose another key.";
    public const string ResetHint = "Every key is back to its default.";

    private Button[,] _keys = null!;
    private Text[,] _keyTexts = null!;
    private Text _hint = null!;
    private Button _reset = null!;
    private ControlsModel _controls = null!;
    private (GameAction Action, int Slot)? _waiting;
    private long _waitingSince;

    public void Author(Button[,] keys, Text[,] keyTexts, Text hint, Button reset)
    {
        _keys = keys;
        _keyTexts = keyTexts;
        _hint = hint;
        _reset = reset;
    }

    /// <summary>The entry waiting for a key, if any.</summary>
    public (GameAction Action, int Slot)? Waiting => _waiting;

    public string Hint => _hint.Value;

    public void Construct(ControlsModel controls)
    {
        _controls = controls;
        var actions = ControlsDefaults.Actions;
        for (int i = 0; i < actions.Length; i++)
            for (int slot = 0; slot < ControlsModel.Slots; slot++)
            {
                var action = actions[i];
                int s = slot;
                _keys[i, slot].OnClick += () => Wait(action, s);
            }
        _reset.OnClick += () =>
        {
            StopWaiting();
            _controls.ResetToDefaults();
            _hint.Value = ResetHint;
        };
        OnHide += _ => StopWaiting();
    }

    protected override void Awake()
    {
        _controls.OnChanged += ShowKeys;
        ShowKeys();
    }

    protected override void OnDestroy()
    {
        if (_controls != null) _controls.OnChanged -= ShowKeys;
    }

    public override void Show(bool force)
    {
        // Opened from another dialog (the settings), it draws over it.
        Transform.SetAsLastSibling();
        _hint.Value = IdleHint;
        ShowKeys();
        base.Show(force);
    }

    /// <summary>Make an entry wait for the next key.</summary>
    public void Wait(GameAction action, int slot)
    {
        _waiting = (action, slot);
        _waitingSince = Engine.Timing.Time.FrameCount;
        _hint.Value = $"Press a key for {ControlLabels.Of(action)}. Esc cancels.";
        ShowKeys();
    }

    /// <summary>Escape (and the pad's B) first stop a key cap that waits, then close the screen.</summary>
    public override void CloseByEscape()
    {
        if (_waiting != null) Cancel();
        else Hide(false);
    }

    protected override void Update()
    {
        if (_waiting is not { } entry || Engine.Timing.Time.FrameCount == _waitingSince) return;
        // A press anywhere but on a key cap lets the entry go (a key cap's own click takes over on release).
        if (Input.GetMouseButtonDown(0) && !OverKeyCap())
        {
            Cancel();
            return;
        }
        var key = Input.FirstKeyDown();
        // Escape reaches the waiting key cap through the scene's Escape key, which closes the newest dialog first.
        if (key is Key.None or Key.Escape) return;
        var result = _controls.Rebind(entry.Action, entry.Slot, key);
        StopWaiting();
        _hint.Value = result.Outcome switch
        {
            RebindOutcome.Reserved => ReservedHint,
            RebindOutcome.Swapped when result.Other != entry.Action =>
                $"{ControlLabels.Of(key)} was on {ControlLabels.Of(result.Other)}, which now has {ControlLabels.Of(_controls.KeyOf(result.Other, result.OtherSlot))}.",
            _ => $"{ControlLabels.Of(entry.Action)} is now on {ControlLabels.Of(key)}.",
        };
        ShowKeys();
    }

    private void Cancel()
    {
        StopWaiting();
        _hint.Value = IdleHint;
        ShowKeys();
    }

    private void StopWaiting() => _waiting = null;

    private bool OverKeyCap()
    {
        var p = Input.PointerPosition;
        foreach (var key in _keys)
            if (key.SceneObject.ActiveInHierarchy && key.SceneObject.GetComponent<RectTransform>()!.ContainsScreenPoint(p)) return true;
        return false;
    }

    private void ShowKeys()
    {
        if (_keys == null || _controls == null) return;
        var actions = ControlsDefaults.Actions;
        for (int i = 0; i < actions.Length; i++)
            for (int slot = 0; slot < ControlsModel.Slots; slot++)
            {
                bool waiting = _waiting is { } w && w.Action == actions[i] && w.Slot == slot;
                var text = _keyTexts[i, slot];
                text.Value = waiting ? "…" : ControlLabels.Of(_controls.KeyOf(actions[i], slot));
                text.Color = waiting ? UiKit.TextDark : UiKit.TextLight;
                if (_keys[i, slot].TargetGraphic is Image cap)
                    cap.Sprite = SpriteRegistry.Shared.Get(waiting ? "Ui_Button" : "Ui_ListEntry");
            }
    }
}

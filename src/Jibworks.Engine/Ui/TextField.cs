using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Timing;

namespace Jibworks.Engine.Ui;

/// <summary>
/// A one-line text the player types into: a click starts editing, typed text goes in at the end, Backspace takes the
/// last character away (repeating while held), Ctrl+V pastes the clipboard's text (its line breaks dropped), Ctrl+C
/// copies the whole text; Enter ends editing and submits, Escape or a click elsewhere only ends it. While a field is
/// being edited the keys belong to it (<see cref="AnyEditing"/>): the game's own keys and Escape leave it alone.
/// </summary>
public sealed class TextField : Selectable, IPointerClickHandler, ISubmitHandler
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatEvery = 0.05f;
    private const float BlinkEvery = 0.5f;

    private static TextField? _editing;
    private static long _escapeTakenInFrame = -1;

    private string _text = "";
    private string _withCaret = "|";
    private Text? _shown;
    private Graphic? _placeholder;
    private bool _editStartedThisFrame;
    private float _nextErase;

    /// <summary>The field being edited in the running scene, if any.</summary>
    public static TextField? Editing => _editing is { IsAttached: true, IsActiveAndEnabled: true } f ? f : null;

    /// <summary>A field has the keys (or its Escape ended editing this frame): game keys and Escape let them be.</summary>
    public static bool AnyEditing => Editing != null || _escapeTakenInFrame == Time.FrameCount;

    public event Action<string>? OnValueChanged;

    /// <summary>Raised by Enter with the text as it stands.</summary>
    public event Action<string>? OnSubmitText;

    public int MaxLength { get; set; } = 256;

    /// <summary>Which typed characters the field takes; all printable ones when null.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>The text drawn; the field writes its value (and the caret while editing) into it.</summary>
    public Text? TextComponent
    {
        get => _shown;
        set
        {
            _shown = value;
            Show();
        }
    }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    public string Value
    {
        get => _text;
        set => Set(value ?? "", notify: true);
    }

    public bool IsEditing => ReferenceEquals(Editing, this);

    public void SetValueWithoutNotify(string value) => Set(value ?? "", notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsActiveAndEnabled && IsInteractable()) BeginEdit();
    }

    /// <summary>The pad's A: editing starts (a keyboard does the typing).</summary>
    public void OnSubmit()
    {
        if (IsActiveAndEnabled && IsInteractable()) BeginEdit();
    }

    public void BeginEdit()
    {
        if (_editing != null && _editing != this) _editing.EndEdit(submit: false);
        _editing = this;
        _editStartedThisFrame = true;
        _nextErase = 0;
        Show();
    }

    public void EndEdit(bool submit)
    {
        if (!ReferenceEquals(_editing, this)) return;
        _editing = null;
        Show();
        if (submit) OnSubmitText?.Invoke(_text);
    }

    protected override void Update()
    {
        if (!IsEditing) return;
        bool started = _editStartedThisFrame;
        _editStartedThisFrame = false;
        if (!IsInteractable())
        {
            EndEdit(submit: false);
            return;
        }
        if (Input.Input.GetKeyDown(Key.Enter))
        {
            EndEdit(submit: true);
            return;
        }
        if (Input.Input.GetKeyDown(Key.Escape))
        {
            _escapeTakenInFrame = Time.FrameCount;
            EndEdit(submit: false);
            return;
        }
        if (!started && Input.Input.GetMouseButtonDown(0) && !IsPointerInside)
        {
            EndEdit(submit: false);
            return;
        }
        bool ctrl = Input.Input.GetKey(Key.LeftControl) || Input.Input.GetKey(Key.RightControl);
        if (ctrl && Input.Input.GetKeyDown(Key.V)) Paste(PlatformServices.Clipboard.GetText());
        else if (ctrl && Input.Input.GetKeyDown(Key.C)) PlatformServices.Clipboard.SetText(_text);
        else if (!ctrl && Input.Input.TypedText.Length > 0) Insert(Input.Input.TypedText);
        Erase();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (ReferenceEquals(_editing, this)) _editing = null;
    }

    private void Erase()
    {
        if (!Input.Input.GetKey(Key.Back) || _text.Length == 0) return;
        float now = Time.UnscaledNow;
        if (Input.Input.GetKeyDown(Key.Back)) _nextErase = now + RepeatDelay;
        else if (now < _nextErase) return;
        else _nextErase = now + RepeatEvery;
        // A character outside the basic plane is two chars: both go.
        int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
        Set(_text[..^cut], notify: true);
    }

    private void Paste(string? clip)
    {
        if (string.IsNullOrEmpty(clip)) return;
        Insert(clip.Replace("\r", "").Replace("\n", "").Replace("\t", " "));
    }

    private void Insert(ReadOnlySpan<char> typed)
    {
        var sb = new System.Text.StringBuilder(_text, MaxLength);
        foreach (char c in typed)
        {
            if (sb.Length >= MaxLength) break;
            if (char.IsControl(c) || (Accepts != null && !Accepts(c))) continue;
            sb.Append(c);
        }
        Set(sb.ToString(), notify: true);
    }

    private void Set(string value, bool notify)
    {
        if (value.Length > MaxLength) value = value[..MaxLength];
        if (value == _text) return;
        _text = value;
        _withCaret = value + "|";
        Show();
        if (notify) OnValueChanged?.Invoke(value);
    }

    private void Show()
    {
        bool editing = IsEditing;
        if (_placeholder != null) _placeholder.Enabled = _text.Length == 0 && !editing;
        if (_shown == null) return;
        // The caret blinks at the end while editing.
        bool caret = editing && (int)(Time.UnscaledNow / BlinkEvery) % 2 == 0;
        _shown.Value = caret ? _withCaret : _text;
    }
}

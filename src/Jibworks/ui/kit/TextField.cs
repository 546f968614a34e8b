using System.Globalization;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Timing;
using Jibworks.Engine.Ui;

namespace Jibworks.Ui.Kit;

/// <summary>
/// A one-line box the player types into (a build's name): a tap on it takes the keyboard, a tap anywhere else or
/// Enter lets it go (Enter also submits). Text put in by code, or found there by the tap, stands selected, so the
/// first letter typed replaces it and Backspace clears it. Typed letters come from the engine's typed text, so the window's
/// keyboard and the automation's <c>text</c> command type the same way.
/// </summary>
public sealed class TextField : Behaviour, IPointerDownHandler
{
    private const float BlinkSeconds = 0.5f;

    private Text _label = null!;
    private Image? _frame;
    private string _value = "";
    private string _placeholder = "";
    private int _maxLength = 24;
    private bool _focused;
    private bool _selected;
    private bool _pressedHere;
    private float _blink;
    // The label's two faces, made when the value changes, so blinking swaps texts without making any.
    private string _plain = "";
    private string _withCaret = "|";

    public void Author(Text label, Image? frame, string placeholder, int maxLength)
    {
        _label = label;
        _frame = frame;
        _placeholder = placeholder;
        _maxLength = maxLength;
        Refresh();
    }

    /// <summary>Enter pressed while typing: the text as it stands.</summary>
    public event Action<string>? OnSubmit;

    public string Value => _value;

    public bool IsFocused => _focused;

    /// <summary>Put text in the box, selected, so typing replaces it.</summary>
    public void SetValue(string value)
    {
        _value = Cut(value ?? "");
        _selected = _value.Length > 0;
        Refresh();
    }

    public void Focus()
    {
        _focused = true;
        _blink = 0;
        Refresh();
    }

    public void Blur()
    {
        _focused = false;
        _selected = false;
        Refresh();
    }

    /// <summary>A tap that takes the keyboard selects what stands in the box, as a name box does.</summary>
    public void OnPointerDown(PointerEventData e)
    {
        _pressedHere = true;
        if (_focused) return;
        _selected = _value.Length > 0;
        Focus();
    }

    protected override void OnDisable()
    {
        if (_focused) Blur();
    }

    protected override void Update()
    {
        bool pressedHere = _pressedHere;
        _pressedHere = false;
        if (!_focused) return;
        if (Input.GetMouseButtonDown(0) && !pressedHere)
        {
            Blur();
            return;
        }
        bool changed = false;
        var typed = Input.TypedText;
        if (typed.Length > 0)
        {
            if (_selected) _value = "";
            _selected = false;
            _value = Cut(_value + typed.ToString());
            changed = true;
        }
        if (Input.GetKeyDown(Key.Back) && _value.Length > 0)
        {
            _value = _selected ? "" : RemoveLast(_value);
            _selected = false;
            changed = true;
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            _selected = false;
            Blur();
            OnSubmit?.Invoke(_value);
            return;
        }
        _blink += Time.UnscaledDeltaTime;
        if (changed)
        {
            _blink = 0;
            Refresh();
        }
        else if (_blink >= 2 * BlinkSeconds)
        {
            _blink -= 2 * BlinkSeconds;
            _label.Value = _withCaret;
        }
        else if (_blink >= BlinkSeconds && !ReferenceEquals(_label.Value, _plain))
        {
            _label.Value = _plain;
        }
    }

    private void Refresh()
    {
        if (_label == null) return;
        bool empty = _value.Length == 0;
        _plain = empty && !_focused ? _placeholder : _value;
        _withCaret = _value + "|";
        _label.Value = _focused ? _withCaret : _plain;
        _label.Color = empty && !_focused ? UiKit.TextLight.WithAlpha(0.45f) : _selected && _focused ? UiKit.Accent : UiKit.TextLight;
        if (_frame != null) _frame.Color = _focused ? Color.White : new Color(0.85f, 0.85f, 0.85f, 1f);
    }

    private string Cut(string text)
    {
        var letters = new StringInfo(text);
        return letters.LengthInTextElements <= _maxLength ? text : letters.SubstringByTextElements(0, _maxLength);
    }

    private static string RemoveLast(string text)
    {
        var letters = new StringInfo(text);
        return letters.LengthInTextElements <= 1 ? "" : letters.SubstringByTextElements(0, letters.LengthInTextElements - 1);
    }
}

using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;

namespace Jibworks.Sfx;

/// <summary>
/// Taps when its button is clicked: the button on the same object, or else the first one below it (a switch counts
/// as a button). Without any, it does nothing. Every button of the interface kit carries one.
/// </summary>
public sealed class SoundBtn : SoundTapUi
{
    private Button? _button;
    private Toggle? _toggle;
    private Action? _onClick;
    private Action<bool>? _onToggle;

    public Selectable? Target => (Selectable?)_button ?? _toggle;

    protected override void Start()
    {
        _button = GetComponent<Button>() ?? SceneObject.GetComponentInChildren<Button>(includeInactive: true);
        if (_button != null)
        {
            _onClick = PlayTap;
            _button.OnClick += _onClick;
            return;
        }
        _toggle = GetComponent<Toggle>() ?? SceneObject.GetComponentInChildren<Toggle>(includeInactive: true);
        if (_toggle == null) return;
        _onToggle = _ => PlayTap();
        _toggle.OnValueChanged += _onToggle;
    }

    protected override void OnDestroy()
    {
        if (_button != null && _onClick != null) _button.OnClick -= _onClick;
        if (_toggle != null && _onToggle != null) _toggle.OnValueChanged -= _onToggle;
    }
}

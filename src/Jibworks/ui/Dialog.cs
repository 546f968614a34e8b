using Jibworks.Engine.Core;
using Jibworks.Ui;

namespace Jibworks.Ui;

/// <summary>A panel that is shown or hidden at once (item, rope and spring settings panels).</summary>
public class Dialog : Behaviour
{
    private bool _isVisibleByDefault = true;
    private bool _isVisible;
    private bool _firstEnableDone;

    protected UiObserver? _uiObserver;

    public event Action? OnShow;
    public event Action? OnHide;

    public bool IsVisible => _isVisible;

    /// <summary>Whether the panel may stay visible when it first becomes active (authored).</summary>
    public bool IsVisibleByDefault
    {
        get => _isVisibleByDefault;
        set => _isVisibleByDefault = value;
    }

    public void Construct(UiObserver uiObserver) => _uiObserver = uiObserver;

    protected override void OnEnable()
    {
        if (_firstEnableDone) return;
        _firstEnableDone = true;
        OnFirstEnable();
    }

    protected override void OnDestroy() => OnDialogDestroy();

    /// <summary>Run when the panel is first enabled: a panel not visible by default hides unless shown before.</summary>
    protected virtual void OnFirstEnable()
    {
        if (!_isVisibleByDefault && !_isVisible) Hide(true);
    }

    protected virtual void OnDialogDestroy() { }

    public void Show(bool force)
    {
        if (!force && _isVisible) return;
        SceneObject.SetActive(true);
        _isVisible = true;
        OnShow?.Invoke();
    }

    public void Hide(bool force)
    {
        if (!force && !_isVisible) return;
        SceneObject.SetActive(false);
        _isVisible = false;
        OnHide?.Invoke();
    }

    public void Switch()
    {
        if (_isVisible) Hide(false);
        else Show(false);
    }

    public void Die() => SceneObject.Destroy(SceneObject);
}

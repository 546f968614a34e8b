namespace Jibworks.Engine.Ui;

/// <summary>A control that raises <see cref="OnClick"/> when pressed and released on it (a drag away cancels).</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public event Action? OnClick;

    /// <summary>Forget every click listener (a panel re-wiring its buttons).</summary>
    public void ClearOnClick() => OnClick = null;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Click();
    }

    /// <summary>The pad's A on the focused button: a click.</summary>
    public void OnSubmit()
    {
        if (IsActiveAndEnabled && IsInteractable()) Click();
    }

    /// <summary>Raise the click as if the player tapped it (keyboard shortcuts, tutorials).</summary>
    public void Click() => OnClick?.Invoke();
}

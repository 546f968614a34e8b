using Jibworks.Engine.Ui;

namespace Jibworks.Ui;

/// <summary>Answers whether the pointer is over the interface, so world taps behind a button are ignored.</summary>
public sealed class UiObserver
{
    private bool _isPointerOverUi;
    private object? _pointerOverElement;

    public bool IsPointerOverUi => _isPointerOverUi || IsPointerOverUIObject();

    public static bool IsPointerOverUIObject() => UiEventSystem.IsPointerOverUiObject();

    public void PointerEnter(object element)
    {
        _pointerOverElement = element;
        _isPointerOverUi = true;
    }

    public void PointerExit(object element)
    {
        if (!ReferenceEquals(element, _pointerOverElement)) return;
        _pointerOverElement = null;
        _isPointerOverUi = false;
    }
}

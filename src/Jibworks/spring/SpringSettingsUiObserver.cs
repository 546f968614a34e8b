namespace Jibworks.Spring;

/// <summary>Tells the garage's other panels that a spring's panel opened or closed.</summary>
public sealed class SpringSettingsUiObserver
{
    public event Action<SpringSketchController>? OnShow;
    public event Action<SpringSketchController>? OnHide;

    public void Show(SpringSketchController spring) => OnShow?.Invoke(spring);

    public void Hide(SpringSketchController spring) => OnHide?.Invoke(spring);
}

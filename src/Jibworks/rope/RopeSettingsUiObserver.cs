namespace Jibworks.Rope;

/// <summary>Tells the garage's other panels that a rope's panel opened or closed, so they step aside.</summary>
public sealed class RopeSettingsUiObserver
{
    public event Action<RopeController>? OnShow;
    public event Action<RopeController>? OnHide;

    public void Show(RopeController rope) => OnShow?.Invoke(rope);

    public void Hide(RopeController rope) => OnHide?.Invoke(rope);
}

using Jibworks.Core.Mvc;

namespace Jibworks.Dad;

/// <summary>Which part's settings panel is open: at most one at a time.</summary>
public sealed class DadItemSettingsUiObserver : IModel
{
    public event Action<DadItemController>? OnShow;
    public event Action<DadItemController>? OnHide;

    public void Show(DadItemController item) => OnShow?.Invoke(item);

    public void Hide(DadItemController item) => OnHide?.Invoke(item);
}

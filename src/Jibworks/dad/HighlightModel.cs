using Jibworks.Core.Mvc;

namespace Jibworks.Dad;

/// <summary>Whether the part (or sketch) is the selected one, which blinks.</summary>
public sealed class HighlightModel : IModel
{
    public event Action<bool>? OnHighlight;

    public bool IsHighlighted { get; private set; }

    /// <summary>Raises the event also when unchanged.</summary>
    public void SetHighlighted(bool isHighlighted)
    {
        IsHighlighted = isHighlighted;
        OnHighlight?.Invoke(isHighlighted);
    }
}

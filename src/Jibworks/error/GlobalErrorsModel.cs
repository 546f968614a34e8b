using Jibworks.Core.Types;

namespace Jibworks.Error;

/// <summary>The scene's channel for messages meant for the player. Nothing is stored: a message is shown as it is sent.</summary>
public sealed class GlobalErrorsModel
{
    public event Action<ErrorType, string>? OnSetError;
    public event Action? OnClearError;

    public void Set(string error) => Set(ErrorType.Undefined, error);

    public void Set(ErrorType errorType, string error) => OnSetError?.Invoke(errorType, error);

    public void Clear() => OnClearError?.Invoke();
}

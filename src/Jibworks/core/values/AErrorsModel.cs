/*
 * Gathers a check's messages in the order added; a derived class fills and clears them, callers
 * read or walk them.
 */
using Jibworks.Core.Mvc;

namespace Jibworks.Core.Values;

/// <summary>Collects player-facing errors of a check (the garage's build check).</summary>
public abstract class AErrorsModel : IModel
{
    private string[]? _errors;

    public bool HasError => _errors is { Length: > 0 };

    public string? LastError => HasError ? _errors![^1] : null;

    public IReadOnlyList<string> Errors => _errors ?? Array.Empty<string>();

    protected void AddError(string errorMsg)
    {
        if (_errors == null) _errors = new[] { errorMsg };
        else
        {
            Array.Resize(ref _errors, _errors.Length + 1);
            _errors[^1] = errorMsg;
        }
    }

    protected void ClearErrors() => _errors = null;

    public void GoErrors(Action<string> callback)
    {
        if (_errors == null) return;
        // The walk keeps the array it began with: an AddError made from the callback builds a new
        // array, so that message is not visited.
        foreach (var e in _errors) callback(e);
    }
}

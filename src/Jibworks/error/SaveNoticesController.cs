using System.Collections;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Storage;
using Jibworks.Storage;

namespace Jibworks.Error;

/// <summary>
/// Tells the player, once a run, what happened to their saved game: a damaged record restored or kept aside, or
/// progress that cannot be saved and why. Lines found at start are shown once the scene's first frame has run, so
/// no greeting of the scene covers them; later ones at once.
/// </summary>
public sealed class SaveNoticesController : IInitializable, IDisposable
{
    private readonly GlobalErrorsModel _errors;
    private readonly PreferenceStore? _store;
    private readonly AsyncProcessor? _host;
    private bool _starting = true;

    public SaveNoticesController(GlobalErrorsModel errors, PreferenceStore? store = null, AsyncProcessor? host = null)
    {
        _errors = errors;
        _store = store;
        _host = host;
    }

    public void Initialize()
    {
        if (_store == null) return;
        _store.OnSaveProblem += Store_OnSaveProblem;
        _store.Notices.OnPosted += Notices_OnPosted;
        if (_store.SaveProblem is { } problem) _store.Notices.Post(StorageMessages.CannotSave(problem));
        if (_host != null) _host.StartRoutine(ShowAfterFirstFrame());
        else ShowPending();
    }

    public void Dispose()
    {
        if (_store == null) return;
        _store.OnSaveProblem -= Store_OnSaveProblem;
        _store.Notices.OnPosted -= Notices_OnPosted;
    }

    private IEnumerator ShowAfterFirstFrame()
    {
        yield return null;
        _starting = false;
        ShowPending();
    }

    private void Store_OnSaveProblem(SaveProblem problem) => _store!.Notices.Post(StorageMessages.CannotSave(problem));

    private void Notices_OnPosted()
    {
        if (_host == null || !_starting) ShowPending();
    }

    private void ShowPending()
    {
        var lines = _store!.Notices.TakePending();
        if (lines.Count > 0) _errors.Set(ErrorType.Msg, string.Join(" ", lines));
    }
}

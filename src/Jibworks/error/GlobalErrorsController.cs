/*
 * Listens to the model's OnSetError from construction until Dispose and passes the text on to
 * MsgPanelView. OnClearError is not handled here.
 */
using Jibworks.Core.Types;
using Jibworks.Ui;

namespace Jibworks.Error;

/// <summary>Shows every message of the error channel in the message panel.</summary>
public sealed class GlobalErrorsController : IDisposable
{
    private readonly GlobalErrorsModel _model;
    private readonly UiStaticRepository _uiStaticRepository;

    public GlobalErrorsController(GlobalErrorsModel model, UiStaticRepository uiStaticRepository)
    {
        _model = model;
        _uiStaticRepository = uiStaticRepository;
        _model.OnSetError += GlobalErrorsModel_OnSetError;
    }

    /// <summary>
    /// The panel is looked up anew for each message; if none is found, nothing is shown. The error
    /// type is not used.
    /// </summary>
    private void GlobalErrorsModel_OnSetError(ErrorType errorType, string error) =>
        _uiStaticRepository.Get<MsgPanelView>()?.ShowMsg(error);

    public void Dispose() => _model.OnSetError -= GlobalErrorsModel_OnSetError;
}

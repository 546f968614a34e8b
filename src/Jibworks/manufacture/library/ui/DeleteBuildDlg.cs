/*
 * Asks about one build by name and runs the caller's action on a yes. Author hands over the
 * controls, Construct wires them, and each Ask stores the action for the confirm button.
 */
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Manufacture.Library.Ui;

/// <summary>Asks before a kept build leaves the library; the crane on the grid stays as it is.</summary>
public sealed class DeleteBuildDlg : DlgView
{
    private Text _question = null!;
    private Button _confirmBtn = null!;
    private Button _backBtn = null!;
    private Action? _confirmed;

    public void Author(Text question, Button confirmBtn, Button backBtn)
    {
        _question = question;
        _confirmBtn = confirmBtn;
        _backBtn = backBtn;
    }

    public Button ConfirmBtn => _confirmBtn;

    public void Construct()
    {
        _backBtn.OnClick += () => Hide(false);
        _confirmBtn.OnClick += () =>
        {
            // Taken out and cleared before it runs: a second click then finds null, and the action
            // may call Ask again without its new action being wiped.
            var confirmed = _confirmed;
            _confirmed = null;
            Hide(false);
            confirmed?.Invoke();
        };
    }

    public void Ask(string name, Action confirmed)
    {
        _question.Value = $"Delete \u201c{name}\u201d from the library? The crane on the grid stays as it is.";
        _confirmed = confirmed;
        Show(false);
    }
}

/*
 * Shows the build errors as one text and offers the way to the main menu. ShowErrors composes the
 * text before it opens the dialog. The menu button loads the scene with no further check, which is
 * what lets a player leave regardless.
 */
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Manufacture.Ui;

/// <summary>Lists what the crane is missing and lets the player leave anyway.</summary>
public sealed class ErrorsManufactureDlg : DlgView
{
    private Text _errorsTxt = null!;
    private Button _mainMenuBtn = null!;

    public void Author(Text errorsTxt, Button mainMenuBtn)
    {
        _errorsTxt = errorsTxt;
        _mainMenuBtn = mainMenuBtn;
    }

    public string ErrorsText => _errorsTxt.Value;

    public Button MainMenuBtn => _mainMenuBtn;

    public void Construct(SceneModel sceneModel) => _mainMenuBtn.OnClick += () => sceneModel.Load(SceneType.MainMenu);

    public void ShowErrors(IReadOnlyList<string> errors)
    {
        _errorsTxt.Value = ManufactureErrorsCheckerModel.ComposeMessage(errors);
        Show(false);
    }
}

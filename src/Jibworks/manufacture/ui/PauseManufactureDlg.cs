/*
 * Offers the way back to building, or out to the main menu through the build check. Construct
 * wires both buttons, and either one closes the dialog first.
 */
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Manufacture.Ui;

/// <summary>The garage's pause dialog: back to building, or out to the main menu after the build check.</summary>
public sealed class PauseManufactureDlg : DlgView
{
    private Button _mainMenuBtn = null!;
    private Button _backBtn = null!;

    public void Author(Button mainMenuBtn, Button backBtn)
    {
        _mainMenuBtn = mainMenuBtn;
        _backBtn = backBtn;
    }

    public Button MainMenuBtn => _mainMenuBtn;

    public void Construct(ManufactureErrorsCheckerModel checker, SceneModel sceneModel, DiContainer container)
    {
        _backBtn.OnClick += () => Hide(false);
        _mainMenuBtn.OnClick += () =>
        {
            Hide(false);
            // A passed check loads the menu; a failed one opens the errors dialog with the
            // checker's list, read only after the check has run.
            if (checker.CheckStageCrane()) sceneModel.Load(SceneType.MainMenu);
            else container.Resolve<ErrorsManufactureDlg>().ShowErrors(checker.Errors);
        };
    }
}

using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Crane.Ui;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Construction;

/// <summary>
/// The level's pause dialog: restart the stage, the main menu, the garage, or back to the crane. Opening it does
/// not stop the level.
/// </summary>
public sealed class PauseConstructionDlg : DlgView, IPauseDialog
{
    private Button _restartBtn = null!;
    private Button _mainMenuBtn = null!;
    private Button _manufactureBtn = null!;
    private Button _backBtn = null!;
    private bool _leaving;

    public void Author(Button restartBtn, Button mainMenuBtn, Button manufactureBtn, Button backBtn)
    {
        _restartBtn = restartBtn;
        _mainMenuBtn = mainMenuBtn;
        _manufactureBtn = manufactureBtn;
        _backBtn = backBtn;
    }

    public void Construct(SceneModel sceneModel)
    {
        _restartBtn.OnClick += () => Leave(sceneModel.Reload);
        _mainMenuBtn.OnClick += () => Leave(() => sceneModel.Load(SceneType.MainMenu));
        _manufactureBtn.OnClick += () => Leave(() => sceneModel.Load(SceneType.Manufacture));
        _backBtn.OnClick += () => Hide(false);
    }

    // One way out: a second press while the next scene loads does nothing.
    private void Leave(Action go)
    {
        if (_leaving) return;
        _leaving = true;
        go();
    }
}

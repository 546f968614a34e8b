using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Input;

namespace Jibworks.Core.Boot;

/// <summary>Escape leads back to the main menu (scenes that have no pause dialog of their own yet).</summary>
public sealed class EscapeToMainMenu : Behaviour
{
    private SceneModel _sceneModel = null!;
    private bool _leaving;

    public void Construct(SceneModel sceneModel) => _sceneModel = sceneModel;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Leave();
    }

    public void Leave()
    {
        if (_leaving) return;
        _leaving = true;
        _sceneModel.Load(SceneType.MainMenu);
    }
}

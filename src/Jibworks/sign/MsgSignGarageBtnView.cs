using Jibworks.Core.Scenes;
using Jibworks.Core.Types;

namespace Jibworks.Sign;

/// <summary>The garage sign: its message offers a button that opens the garage.</summary>
public sealed class MsgSignGarageBtnView : MsgSignView
{
    public const string GarageBtnTxt = "Go to Garage";

    private SceneModel _sceneModel = null!;
    private bool _leaving;

    public override string BtnTxt => GarageBtnTxt;

    public override Action? BtnClb => GoToGarage;

    public void Construct(SceneModel sceneModel) => _sceneModel = sceneModel;

    // One way out: a second press while the garage loads does nothing.
    private void GoToGarage()
    {
        if (_leaving) return;
        _leaving = true;
        _sceneModel.Load(SceneType.Manufacture);
    }
}

using Jibworks.Core.Types;
using Jibworks.Engine.Core;

namespace Jibworks.Sfx;

/// <summary>
/// The tap sound of a piece of the interface. The controller is injected where the piece is made from a template;
/// pieces a scene builds directly find their scene's controller when they first tap.
/// </summary>
public abstract class SoundTapUi : Behaviour
{
    private SfxController? _sfxController;

    public void Construct(SfxController? sfxController = null) => _sfxController = sfxController;

    public void PlayTap()
    {
        _sfxController ??= SfxController.Of(SceneObject.Scene);
        _sfxController?.PlayInterface(SfxType.BtnTap);
    }
}
